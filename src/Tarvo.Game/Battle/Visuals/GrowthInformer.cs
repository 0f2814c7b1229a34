/*
 * Switches between a looping plus and a pause sign on buildings of the first player, and hides
 * both on others. OnUpdate polls the building and its population, and calls StartGrowthEffect or
 * StopGrowthEffect when the answer differs from _isGrowingEffectOn. It also has MoveToLevel shift
 * the holder when the building's level changes.
 */
namespace Tarvo.Battle;

/// <summary>Shows on the player's buildings whether they have room to grow: a rising plus, or a pause sign.</summary>
public sealed class GrowthInformer : Component
{
    private const float RiseTo = 0.5f;
    private const float RiseSeconds = 2f;
    private const float MoveSeconds = 0.5f;

    private Building _building = null!;
    private Population _population = null!;
    private SpriteRenderer _plusRenderer = null!;
    private Transform _plusTransform = null!;
    private Vector3 _plusStartPos;
    private Sequence? _growthSequence;
    private bool _isGrowingEffectOn = true;
    /// <summary>
    /// No level from 0 up equals -1, so the first update of a player's building puts the holder in
    /// place.
    /// </summary>
    private int _currentLevel = -1;

    /// <summary>The parent of both signs.</summary>
    public required SceneObject Holder { get; init; }

    public required SceneObject PlusObject { get; init; }

    public required SceneObject PauseObject { get; init; }

    /// <summary>Where the holder sits at each level, as the building grows wider.</summary>
    public required Vector3[] LevelPositions { get; init; }

    public void StartGrowthEffect()
    {
        ShowSign(isGrowing: true);
        // Built on first use and kept in the field. The plus rises and fades out over the same two
        // seconds, then starts over.
        _growthSequence ??= new Sequence()
            .Then(_plusTransform.TweenLocalY(RiseTo, RiseSeconds))
            .With(_plusRenderer.TweenAlpha(0f, RiseSeconds))
            .LoopForever()
            .WithId(this);

        // Restarting brings back the sign's full opacity, however far it had faded when it was stopped.
        _growthSequence.Restart();
    }

    public void StopGrowthEffect()
    {
        _growthSequence?.Kill();
        // The plus may have been stopped partway up, so it goes back to where it started.
        _plusTransform.LocalPosition = _plusStartPos;
        ShowSign(isGrowing: false);
    }

    public void MoveToLevel(int level)
    {
        // Noted before the move ends, or OnUpdate would start a new tween every frame.
        _currentLevel = level;
        // Levels past the end use the last position: with three entries, level 5 takes index 2.
        // The array must not be empty, as Clamp throws when its maximum is below its minimum.
        Holder.Transform.TweenLocalPosition(LevelPositions[Math.Clamp(level, 0, LevelPositions.Length - 1)], MoveSeconds);
    }

    protected override void OnCreate()
    {
        _plusRenderer = PlusObject.Get<SpriteRenderer>();
        _plusTransform = PlusObject.Transform;
        _plusStartPos = _plusTransform.LocalPosition;
        _building = SceneObject.GetInParents<Building>();
        _population = SceneObject.GetInParents<Population>();
    }

    protected override void OnStart() => StartGrowthEffect();

    protected override void OnUpdate()
    {
        Holder.SetActive(_building.IsFirstPlayer);
        if (!_building.IsFirstPlayer)
        {
            return;
        }

        if (_building.CurrentLevel != _currentLevel)
        {
            MoveToLevel(_building.CurrentLevel);
        }

        // A disabled population counts as unable to grow, just like a full one.
        var canGrow = _population.IsEnabled && !_population.IsFull;
        if (canGrow && !_isGrowingEffectOn)
        {
            StartGrowthEffect();
        }
        else if (!canGrow && _isGrowingEffectOn)
        {
            StopGrowthEffect();
        }
    }

    private void ShowSign(bool isGrowing)
    {
        _isGrowingEffectOn = isGrowing;
        PlusObject.SetActive(isGrowing);
        PauseObject.SetActive(!isGrowing);
    }
}
