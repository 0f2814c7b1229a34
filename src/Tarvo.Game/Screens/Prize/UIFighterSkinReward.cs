/*
 * Setup dresses both buildings in the worn skins, replaces the fighters with fresh ones at the
 * spawner and starts an endless walk to the tower. The walk is one looping sequence tagged with
 * this component, and that tag is how a later Setup or OnDisable stops it. The list of rectangles
 * links the two steps: Setup fills it and StartWalking animates it.
 */
using Korvane.Extensions;
using Korvane.SkinSystem;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Presents a fighter skin: three fighters march from a spawner to a tower, again and again.</summary>
public sealed class UIFighterSkinReward(
    float delayBetweenFighters = 0.5f,
    float delayOnPoints = 1f,
    float timeToReach = 1f,
    int fightersAmount = 3) : Component
{
    private const int Walkers = 3;

    private readonly float _delayBetweenFighters = delayBetweenFighters;
    private readonly float _delayOnPoints = delayOnPoints;
    private readonly float _timeToReach = timeToReach;
    private readonly int _fightersAmount = fightersAmount;
    private readonly List<UiRect> _fighters = [];
    [Inject] private readonly SkinSystem _skinSystem = null!;

    public required UIBuildingPreview BuildingPreview { get; init; }

    public required UITowerPreview TowerPreview { get; init; }

    /// <summary>A fighter that faces up, with an image on it or below it.</summary>
    public required Template<Component> UiFighterTemplate { get; init; }

    public required Transform FighterHolder { get; init; }

    public void Setup(FighterSkin fighterSkin)
    {
        var color = _skinSystem.GetCurrent<ColorSkin>().Palette.Fighter.Color;
        var from = BuildingPreview.SceneObject.Rect.AnchoredPosition;
        BuildingPreview.SetupCurrent(null);
        TowerPreview.SetupCurrent(null);
        // Children and list are emptied together, so that the list holds no rectangle of a
        // destroyed fighter.
        FighterHolder.DestroyAllChildren();
        _fighters.Clear();
        for (var i = 0; i < _fightersAmount; i++)
        {
            var fighter = UiFighterTemplate.Instantiate(FighterHolder).SceneObject;
            var image = fighter.GetInChildren<Image>(includeInactive: true);
            (image.Sprite, image.Color) = (fighterSkin.Skin, color);
            fighter.Rect.AnchoredPosition = from;
            _fighters.Add(fighter.Rect);
        }

        StartWalking(from, TowerPreview.SceneObject.Rect.AnchoredPosition);
    }

    [ContextCommand("DebugStart")]
    public void DebugStart() => Setup(_skinSystem.GetCurrent<FighterSkin>());

    /// <summary>
    /// The walk loops forever, so it has to be ended here. Enabling the component does not bring it
    /// back; Setup does.
    /// </summary>
    protected override void OnDisable() => Tween.KillById(this);

    private void StartWalking(Vector2 from, Vector2 to)
    {
        // Previews that stand on one spot give no way to face, and the fighters keep facing up.
        var way = (to - from).Direction();
        // The template faces up, which is a heading of 90 degrees, so that much is taken off. A
        // way that rises at 32 degrees gives a turn of -58.
        var facing = way == Vector2.Zero ? Quaternion.Identity : Rotations.AboutZ(Rotations.Heading(way.WithZ()) - 90f);
        Tween.KillById(this);
        var walk = new Sequence();
        foreach (var (i, fighter) in _fighters.Take(Walkers).Index())
        {
            fighter.LocalRotation = facing;
            // Starts are staggered by index: with a delay of 0.55 and a walk of 2.2 seconds, three
            // fighters set off at 0, 0.55 and 1.1, and the last arrives at 3.3.
            walk.At(i * _delayBetweenFighters, fighter.TweenAnchoredPosition(to, _timeToReach).WithEase(Ease.Linear));
        }

        walk.ThenWait(_delayOnPoints).LoopForever().WithId(this);
    }
}
