/*
 * Builds the object trees behind the three prize presentations and wires their pieces into the
 * reward components, which later supply skins and colours. Each public method starts from a titled
 * Stage that stretches over its parent and fills it with spawners, towers or fighters. Layers
 * start without a sprite; shadow and gun come from battle art, scaled to match them.
 */
namespace Tarvo.Screens;

/// <summary>Lays out the three ways of presenting a prize, each to fill the prize screen's board.</summary>
internal static class Showcases
{
    // As on the field: a building's layers are 260 across, and a fighter 60.
    private const float LayerSize = 260f;

    /// <summary>
    /// Shows a spawner with its first layer only, a larger one with all three, and a tower, so that
    /// the skin is seen at different stages.
    /// </summary>
    public static UIBuildingSkinReward Building()
    {
        var stage = Stage("New buildings");
        return stage.SceneObject.Add(new UIBuildingSkinReward
        {
            BuildingPreviewOne = stage.Add(Spawner(290f, isUpgraded: false).At(Anchor.Center, -275f, -235f)),
            BuildingPreviewTwo = stage.Add(Spawner(390f).At(Anchor.Center, 0f, 70f)),
            TowerPreview = stage.Add(Tower(290f).At(Anchor.Center, 275f, -235f)),
        });
    }

    public static UIFighterSkinReward Fighter()
    {
        var stage = Stage("New fighters");
        // Lies along the walk between the two buildings. From (-288, -230) to (288, 130) the
        // middle is (0, -50), the slope is atan(360 / 576), about 32 degrees, and the length is
        // about 679, just under the lane's 700. Move a building and these numbers must follow.
        var lane = stage.Add(Ui.Pill(Theme.Ink.WithAlpha(0.07f)).Sized(700f, 150f).At(Anchor.Center, y: -50f));
        lane.Transform.LocalRotation = Rotations.AboutZ(32f);
        // Walkers take the buildings' anchored positions as their own inside this holder, so
        // shifting it would move the walk off the buildings.
        var fighters = stage.Add(Ui.Holder("Fighters"));
        return stage.SceneObject.Add(new UIFighterSkinReward(delayBetweenFighters: 0.55f, delayOnPoints: 0f, timeToReach: 2.2f)
        {
            BuildingPreview = stage.Add(Spawner(270f).At(Anchor.Center, -288f, -230f)),
            TowerPreview = stage.Add(Tower(270f).At(Anchor.Center, 288f, 130f)),
            UiFighterTemplate = new Template<Component>(() => Ui.Holder("Fighter").With(Turned(Layer(140f), 90f))),
            FighterHolder = fighters.Transform,
        });
    }

    /// <summary>
    /// The worn colour stands in the upper row and the new one, drawn larger, in the lower, with
    /// the chevron between them.
    /// </summary>
    public static UIColorSkinReward Color()
    {
        const float OldY = 165f;
        const float NewY = -185f;
        var stage = Stage("New colour");
        stage.Add(Ui.Icon("chevron_down", 90f, Theme.Panel).At(Anchor.Center, y: 20f));
        return stage.SceneObject.Add(new UIColorSkinReward
        {
            BuildingPreviewOld = stage.Add(Spawner(200f).At(Anchor.Center, -200f, OldY)),
            TowerPreviewOld = stage.Add(Tower(200f).At(Anchor.Center, 200f, OldY)),
            FightersPreviewOld = stage.Add(Fighters(56f).At(Anchor.Center, y: OldY)),
            BuildingPreviewNew = stage.Add(Spawner(320f).At(Anchor.Center, -268f, NewY)),
            TowerPreviewNew = stage.Add(Tower(320f).At(Anchor.Center, 268f, NewY)),
            FightersPreviewNew = stage.Add(Fighters(90f).At(Anchor.Center, y: NewY)),
        });
    }

    private static Group Stage(string title) =>
        Ui.Holder(title).Stretch().With(Ui.Label(title, Theme.Large, Theme.Ink).Sized(760f, 100f).At(Anchor.Top, y: -80f));

    /// <summary>
    /// Initializers run in written order, so the highest level is added first and level 1 last;
    /// reordering them changes the child order. Without upgrades the upper two stay null, which
    /// Paint skips.
    /// </summary>
    private static UIBuildingPreview Spawner(float size, bool isUpgraded = true)
    {
        var root = Plot("Spawner", size);
        return root.SceneObject.Add(new UIBuildingPreview
        {
            BuildingL3 = isUpgraded ? root.Add(Layer(size)) : null,
            BuildingL2 = isUpgraded ? root.Add(Layer(size)) : null,
            BuildingL1 = root.Add(Layer(size)),
        });
    }

    private static UITowerPreview Tower(float size)
    {
        var root = Plot("Tower", size);
        var preview = root.SceneObject.Add(new UITowerPreview
        {
            TowerL3 = root.Add(Layer(size)),
            TowerL2 = root.Add(Layer(size)),
            TowerL1 = root.Add(Layer(size)),
            TowerL0 = root.Add(Layer(size)),
        });
        // Added after the four layers so that it comes last among the tower's children.
        root.Add(Turned(Scaled("gun", size), 35f));
        return preview;
    }

    private static UIFightersPreview Fighters(float size)
    {
        var root = Ui.Holder("Fighters");
        return root.SceneObject.Add(new UIFightersPreview
        {
            Fighter1 = root.Add(Layer(size).At(Anchor.Center, -0.4f * size, 0.8f * size)),
            Fighter2 = root.Add(Layer(size).At(Anchor.Center, 0.45f * size)),
            Fighter3 = root.Add(Layer(size).At(Anchor.Center, -0.4f * size, -0.8f * size)),
        });
    }

    private static Group Plot(string name, float size) => Ui.Holder(name, size, size).With(Scaled("shadow", size));

    /// <summary>
    /// Has no sprite of its own; a preview or the fighter reward assigns it together with the
    /// colour.
    /// </summary>
    private static Image Layer(float size) => Image.Create("Layer", null).Sized(size, size);

    private static Image Scaled(string battleArt, float layerSize)
    {
        var sprite = Content.Sprite($"battle/{battleArt}");
        // Scales art by the ratio of the wanted layer to a field layer: for a layer of 390 that is
        // 390 / 260 = 1.5, so art 100 wide becomes 150.
        var size = sprite.ArtSize * layerSize / LayerSize;
        return Image.Create(battleArt, sprite).Sized(size.X, size.Y);
    }

    private static Image Turned(Image image, float degrees)
    {
        image.Transform.LocalRotation = Rotations.AboutZ(degrees);
        return image;
    }
}
