/*
 * Assembles one building's object tree from its layout and its upgrade table. Draft makes the
 * collider and the sprite layers first, then the components that take them, and adds the Building
 * last. Both the spawner and the tower picture are built whatever the starting type, and
 * BuildingTypeHandler receives both slots together with the gun. The range sprite is shared: the
 * skin setter gets its renderer, and the tower its transform.
 */
using Tarvo.Battle;
using Tarvo.Screens;

namespace Tarvo.Scenes;

/// <summary>Puts a building together: its rules, the layers of its picture, its gun, its signs and its panel.</summary>
public static class BuildingTemplate
{
    /// <summary>
    /// Lets world canvases measure text and boxes in art units, the same units as the sprites.
    /// </summary>
    private const float CanvasScale = 1f / Sprite.ArtUnitsPerWorldUnit;
    private const float RingScale = 1.45f;

    /// <summary>As large as lets two buildings of the top level stand four units apart.</summary>
    private const float ArtScale = 1.32f;

    /// <summary>Up and to the left, clear of each level's walls and of a gun at rest.</summary>
    private static readonly Vector3[] SignPositions = [new(-1.2f, 1.05f, 0f), new(-1.6f, 1.35f, 0f), new(-1.7f, 1.45f, 0f)];

    public static Building Draft(BuildingLayout layout, UpgradeConfig table, Board board)
    {
        var root = new SceneObject(layout.Id);
        root.Transform.LocalPosition = layout.At.WithZ();
        // The collider sits on a child named by PathHolder, so that both sides use one name. Its
        // radius includes the clearance as well as the building itself.
        var body = root.AddChild(PathHolder.ColliderName);
        body.Layer = Layers.IndexOf(BattleLayers.Building);
        body.Add(new CircleCollider(Board.BuildingRadius + Board.Clearance));
        root.AddSprite("Shadow", "battle/shadow", DrawOrder.Shadows, new Vector3(0f, -0.2f, 0f)).Scaled(1.08f);

        // The layer counts must cover the indexes read below, up to spawner[2] and tower[3]; a
        // smaller count would throw there.
        var (spawnerSlot, spawner) = AddType(root, BuildingTypes.Spawner, layers: 3, layout);
        var (towerSlot, tower) = AddType(root, BuildingTypes.Tower, layers: 4, layout);
        var range = root.AddSprite("Range", "battle/range", DrawOrder.Ranges);
        // Only a building that starts as a tower has a radius to show here. The scale is a
        // diameter, so a radius of 3 gives 6.
        if (table.GetLevelInfo(layout.Type, layout.Level) is UpgradeConfig.TowerInfo startRow)
        {
            range.Scaled(2f * startRow.Radius);
        }

        root.Add(new BuildingSkinSetter
        {
            SpawnerLevel0 = spawner[0],
            SpawnerLevel1 = spawner[1],
            SpawnerLevel2 = spawner[2],
            TowerLevel0 = tower[0],
            TowerLevel1 = tower[1],
            TowerLevel2 = tower[2],
            TowerLevel3 = tower[3],
            Radius = range,
        });

        // A missing population differs from zero: null starts at 0 with the fill flag set, while
        // an explicit 0 leaves the flag off.
        root.Add(new Population(AddNumber(root), layout.Population ?? 0, isFilledOnStart: layout.Population is null));
        root.Add(new PathHolder(BattleLayers.Solids));
        root.Add(new Spawner(FighterTemplate.Fighter));
        var gun = AddTower(root, range);
        var types = root.Add(new BuildingTypeHandler([spawnerSlot, towerSlot], [gun], layout.Type, layout.Level));
        AddGrowthSigns(root, layout.Level);
        var pulse = root.AddSprite("OwnerPulse", "battle/pulse", DrawOrder.Ranges).Tinted(Color.Clear);
        pulse.SceneObject.Add(new OwnerIndicator(pulse));

        // The initialiser runs before Add, so the rings, the panel and the debug text are already
        // children when the Building joins the root. The panel is given the table row one level
        // above the start.
        return root.Add(new Building
        {
            UpgradeConfig = table,
            PlayerOnStart = layout.Side,
            SelectionSprite = AddRing(root, "SelectionRing", Theme.Blue),
            AimSprite = AddRing(root, "AimRing", Theme.Red),
            HudBuilding = BuildingPanelLayout.AddTo(root, types, board, table.GetLevelInfo(layout.Type, layout.Level + 1)),
            AimEnemyColor = Theme.Red,
            AimAlliedColor = Theme.Panel,
            DebugText = AddDebugText(root),
            IsDebugEnabled = layout.Debug,
            IsHUDForbidden = layout.HudForbidden,
        });
    }

    /// <summary>The layers begin as the building will stand, so that a new level appears with nothing in motion.</summary>
    private static (BuildingTypeHandler.TypeSlot, SpriteRenderer[]) AddType(
        SceneObject root, BuildingTypes type, int layers, BuildingLayout start)
    {
        var holder = root.AddChild(type.ToString());
        holder.Transform.LocalScale = new Vector3(ArtScale);
        // Each higher level is drawn one step further back, so layer 0 lies on top. The renderers
        // start without art and are returned for BuildingSkinSetter.
        var sprites = Enumerable.Range(0, layers)
            .Select(level => holder.AddSprite($"Level{level}", art: null, DrawOrder.Buildings - level))
            .ToArray();
        // Layers add up rather than replace one another: a tower starting at level 1 shows tower
        // layers 0 and 1, hides 2 and 3, and hides the whole spawner picture.
        var visuals = sprites
            .Select((sprite, level) => sprite.SceneObject.Add(
                new BuildingVisual(isVisible: type == start.Type && level <= start.Level)))
            .ToArray();
        return (new BuildingTypeHandler.TypeSlot(type, holder.Add(new BuildingUpgrader(type, visuals))), sprites);
    }

    /// <summary>The shade under it keeps white readable on the pale sides, and next to stripes and snow.</summary>
    private static Label AddNumber(SceneObject root)
    {
        // The shade has its own draw order, apart from the number's, and is a child of the root,
        // so the label's canvas scale does not touch it.
        root.AddSprite("Shade", "battle/shade", DrawOrder.NumberShades, new Vector3(0f, 0.02f, 0f)).Scaled(1.1f);
        var number = AddText(root, "Number", new TextStyle { Size = 94f, MinSize = 36f, Shadow = Color.Black.WithAlpha(0.55f) });
        return number.Sized(132f, 140f).At(Anchor.Center, y: 4f);
    }

    private static Tower AddTower(SceneObject root, SpriteRenderer range)
    {
        var holder = root.AddChild("Gun");
        // The muzzle is a child of this holder, so it turns and scales with the gun: 1.1 × 1.32
        // puts it about 1.45 units from the centre. The shot's line hangs from the root instead
        // and takes on neither.
        holder.Transform.LocalScale = new Vector3(ArtScale);
        holder.Transform.LocalRotation = Rotations.AboutZ(45f);
        var barrel = holder.AddSprite("Barrel", "battle/gun", DrawOrder.Guns);
        root.AddChild("Shot").Add(new LineRenderer { Width = 0.08f, Color = Theme.Orange, Order = DrawOrder.Shots });
        return root.Add(new Tower
        {
            LayerMask = BattleLayers.Fighters,
            GunHolder = holder.Transform,
            GunTriangleVisual = barrel.Transform,
            GunPoint = holder.AddChild("Muzzle", new Vector3(1.1f, 0f, 0f)).Transform,
            TowerRadius = range.Transform,
        });
    }

    private static SpriteRenderer AddRing(SceneObject root, string name, Color color) =>
        root.AddSprite(name, "battle/ring", DrawOrder.Rings).Tinted(color).Scaled(RingScale);

    private static void AddGrowthSigns(SceneObject root, int level)
    {
        var informer = root.AddChild("Growth");
        // The last position serves every level beyond the list: a tower at level 3 uses index 2,
        // as level 2 does. A negative level would throw.
        var holder = informer.AddChild("Signs", SignPositions[Math.Min(level, SignPositions.Length - 1)]);
        holder.Transform.LocalScale = new Vector3(ArtScale);
        // Only the inner holder is switched off; the object that carries GrowthInformer stays
        // active.
        holder.SetActive(false);
        informer.Add(new GrowthInformer
        {
            Holder = holder,
            PlusObject = holder.AddSprite("Plus", "battle/plus", DrawOrder.Numbers).Tinted(Theme.Go).SceneObject,
            PauseObject = AddPauseSign(holder),
            LevelPositions = SignPositions,
        });
    }

    /// <summary>
    /// The badge is a child of the pause sprite, so switching the returned object on or off takes
    /// both along.
    /// </summary>
    private static SceneObject AddPauseSign(SceneObject holder)
    {
        var sign = holder.AddSprite("Pause", "battle/pause", DrawOrder.Numbers).Tinted(Theme.Orange).SceneObject;
        sign.AddSprite("Badge", "battle/badge", DrawOrder.Badges).Tinted(Theme.Cream);
        return sign;
    }

    private static Label AddDebugText(SceneObject root)
    {
        var label = AddText(root, "Debug", new TextStyle { Size = 30f, VerticalAlign = VerticalAlign.Top });
        label.Color = Theme.Ink;
        return label.Sized(500f, 400f).At(Anchor.Center, y: -370f);
    }

    /// <summary>
    /// Each text gets a world canvas of its own, so the sizes and offsets that callers set are in
    /// art units, not world units.
    /// </summary>
    private static Label AddText(SceneObject root, string name, TextStyle style) =>
        root.AddChild(Canvas.InWorld(name, DrawOrder.Numbers, CanvasScale)).Add(Label.Create("", style));
}
