/*
 * Scales a building's panel in and out and, while it is open, copies prices and availability from
 * the building into the labels and buttons. OnCreate finds the building and hides the panel. Show
 * and Hide run a scale tween whose completion sets the visible flag, and OnUpdate refreshes the
 * panel for as long as that flag is set.
 */
using Tarvo.Battle;

namespace Tarvo.Screens;

/// <summary>The panel under a building, with the prices of an upgrade and of either type. Its buttons do the acting.</summary>
public sealed class HUDBuilding(float showDuration = 0.25f) : Component, IBuildingPanel
{
    internal const string Maxed = "max";

    private const string NotOffered = "-";

    private readonly float _showDuration = showDuration;
    private Building _building = null!;
    /// <summary>
    /// Changes when a tween completes, not when it starts: it is still false during the 0.25
    /// seconds of opening, and still true while the panel closes.
    /// </summary>
    private bool _isVisible;

    public required Transform HudPanel { get; init; }

    public required BuildingTypeHandler BuildingTypeHandler { get; init; }

    public required Button SpawnerButton { get; init; }

    public required Button UpgradeButton { get; init; }

    public required Button TowerButton { get; init; }

    public required Label SpawnerCostText { get; init; }

    public required Label UpgradeCostText { get; init; }

    public required Label TowerCostText { get; init; }

    public bool IsVisible => _isVisible;

    /// <summary>
    /// An instant show is a tween of zero seconds, so that its completion still sets the flag that
    /// lets OnUpdate refresh.
    /// </summary>
    public void Show(bool isInstant) => Scale(isVisible: true, isInstant ? 0f : _showDuration);

    public void Hide(bool isInstant)
    {
        if (isInstant)
        {
            HudPanel.LocalScale = Vector3.Zero;
        }
        else
        {
            Scale(isVisible: false, _showDuration);
        }
    }

    protected override void OnCreate()
    {
        SceneObject.Get<Canvas>().WorldCamera = Camera.Main;
        // The panel's canvas is a child of the building, hence the search among the parents.
        _building = SceneObject.GetInParents<Building>();
        Hide(isInstant: true);
    }

    protected override void OnStart()
    {
        ShowBuildCost(TowerCostText, BuildingTypes.Tower, isOffered: true);
        ShowBuildCost(SpawnerCostText, BuildingTypes.Spawner, isOffered: true);
    }

    protected override void OnUpdate()
    {
        if (_isVisible)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Scale gives its tweens this component as their id, so that they can be ended here before
    /// they touch a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => Tween.KillById(this);

    private void Scale(bool isVisible, float seconds) =>
        HudPanel.TweenScale(isVisible ? 1f : 0f, seconds).OnComplete(() => _isVisible = isVisible).WithId(this);

    private void Refresh()
    {
        var upgrader = BuildingTypeHandler.CurrentUpgrader;
        if (upgrader.IsMaxed())
        {
            UpgradeCostText.Characters = Maxed;
        }
        else
        {
            UpgradeCostText.SetNumber(upgrader.GetCurrentUpgradeCost());
        }

        // The type that the building already has gets "-" in place of a price.
        ShowBuildCost(TowerCostText, BuildingTypes.Tower, _building.CurrentType != BuildingTypes.Tower);
        ShowBuildCost(SpawnerCostText, BuildingTypes.Spawner, _building.CurrentType != BuildingTypes.Spawner);
        UpgradeButton.IsInteractable = upgrader.CanBeUpgraded;
        TowerButton.IsInteractable = _building.CanBuildTower;
        SpawnerButton.IsInteractable = _building.CanBuildSpawner;
    }

    private void ShowBuildCost(Label label, BuildingTypes type, bool isOffered)
    {
        // Turning into a type costs the UpgradeCost of that type's level 0. Without such a row the
        // label shows "-", as for a type not on offer.
        if (isOffered && _building.UpgradeConfig.GetLevelInfo(type, 0) is { } row)
        {
            label.SetNumber(row.UpgradeCost);
        }
        else
        {
            label.Characters = NotOffered;
        }
    }
}
