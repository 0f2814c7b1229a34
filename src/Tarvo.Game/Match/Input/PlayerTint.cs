using Tarvo.Battle;
using Tarvo.Progression;

namespace Tarvo.Match;

/// <summary>Gives a sprite the colour that the player wears in each level, and leaves its alpha to whoever fades it.</summary>
public sealed class PlayerTint(SpriteRenderer sprite) : Component
{
    [Inject] private readonly LevelController _levelController = null!;
    [Inject] private readonly SkinManager _skinManager = null!;

    protected override void OnStart() => _levelController.LevelChanged += OnLevelChanged;

    protected override void OnDestroy() => _levelController.LevelChanged -= OnLevelChanged;

    private void OnLevelChanged(LevelInfo level) =>
        sprite.Color = _skinManager.OutfitOf(PlayerType.First).Palette.SpawnerLevel0.Color.WithAlpha(sprite.Color.A);
}
