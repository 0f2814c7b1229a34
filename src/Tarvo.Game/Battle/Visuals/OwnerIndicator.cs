/*
 * Plays a growing, fading pulse under the first player's buildings when GamePreStarted is raised.
 * OnStart subscribes and then hides the object, OnGameStarted shows it and runs the loops, and
 * completion hides it again. OnDestroy stops the tweens and unsubscribes.
 */
using Tarvo.Progression;

namespace Tarvo.Battle;

/// <summary>Pulses under the player's buildings as a match begins, to show which they are.</summary>
public sealed class OwnerIndicator(
    SpriteRenderer spriteRenderer,
    int beamCounter = 6,
    float endSize = 8f,
    float duration = 0.5f,
    float startAlpha = 0.5f) : Component
{
    private readonly SpriteRenderer _spriteRenderer = spriteRenderer;
    private readonly int _beamCounter = beamCounter;
    private readonly float _endSize = endSize;
    private readonly float _duration = duration;
    private readonly float _startAlpha = startAlpha;
    [Inject] private readonly IMatchState _gameplayController = null!;
    [Inject] private readonly SkinManager _skinManager = null!;
    private Building _building = null!;

    public void OnGameStarted()
    {
        // Other buildings leave here, so their indicators stay hidden.
        if (!_building.IsFirstPlayer)
        {
            return;
        }

        SceneObject.SetActive(true);
        _spriteRenderer.Color = _skinManager.OutfitOf(PlayerType.First).Palette.SpawnerLevel0.Color.WithAlpha(_startAlpha);
        // The fade begins a quarter of the way in and ends together with the growth: at 0.5
        // seconds, it starts at 0.125 and lasts 0.375.
        new Sequence()
            .Then(Transform.TweenScale(_endSize, _duration))
            .At(0.25f * _duration, _spriteRenderer.TweenAlpha(0f, 0.75f * _duration))
            .Loop(_beamCounter)
            .OnComplete(() => SceneObject.SetActive(false))
            .WithId(this);
    }

    protected override void OnCreate() => _building = SceneObject.GetInParents<Building>();

    protected override void OnStart()
    {
        _gameplayController.GamePreStarted += OnGameStarted;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Otherwise the loops could go on using a destroyed object.
        Tween.KillById(this);

        // A level that is only brought to life to be baked is never injected.
        _gameplayController?.GamePreStarted -= OnGameStarted;
    }
}
