/*
 * Fills a level's root with its ground, obstacles and decorations, as its layout lists them. AddTo
 * makes one parent object for each group; AddObstacle and AddDecoration then share Place, which
 * sets name, position, scale and rotation, and ArtOf, which finds the picture. Only obstacles get
 * a layer and a collider, so decorations are there purely to be seen.
 */
using Tarvo.Battle;

namespace Tarvo.Scenes;

/// <summary>The ground of a level and all that lies on it but buildings.</summary>
public static class BoardTemplate
{
    /// <summary>The colour around the board.</summary>
    public static readonly Color TableColor = Color.Hex("#e7dabd");

    /// <summary>How far the board's rim reaches up towards the forces bar.</summary>
    private const float TopRim = 0.45f;

    public static void AddTo(SceneObject level, LevelLayout layout)
    {
        AddGround(level.AddChild("Board"), layout.Board);

        var obstacles = level.AddChild("Obstacles");
        // Goes from the top of the board down, so obstacles lower on the board are added later;
        // the sort is stable, so equal heights keep the layout's order.
        foreach (var obstacle in layout.Obstacles.OrderByDescending(obstacle => obstacle.At.Y))
        {
            AddObstacle(obstacles, obstacle);
        }

        var greenery = level.AddChild("Greenery");
        greenery.Add(new EnviromentColorSetter());
        var decorations = level.AddChild("Decorations");
        foreach (var decoration in layout.Decorations.Concat(TuftScatter.Over(layout)))
        {
            // Patches and tufts go under the object that carries EnviromentColorSetter. Dunes
            // share the patches' draw order but stay outside it.
            var isTinted = decoration.Kind is DecorationKind.Patch or DecorationKind.Tuft0 or DecorationKind.Tuft1;
            AddDecoration(isTinted ? greenery : decorations, decoration);
        }
    }

    private static void AddGround(SceneObject root, Board board)
    {
        root.Transform.LocalScale = new Vector3(board.Factor);
        root.Add(new Backdrop(TableColor) { Order = DrawOrder.Table });

        // The ground and all that lies flat on it, drawn again only when the level, the window or a tint changes.
        root.Add(new StillLayer(DrawOrder.Table, DrawOrder.Lilies));
        // Measured for factor 1, because the root's scale already applies the level's factor. The
        // rim grows with it too: at factor 2, its 0.45 becomes 0.9.
        var area = new Board(1f).PlayArea;
        area = area with { Height = area.Height + TopRim };
        root.AddSprite("Ground", "board/ground", DrawOrder.Ground, area.Center.WithZ()).Size = area.Size;
    }

    private static void AddObstacle(SceneObject parent, Prop<ObstacleKind> obstacle)
    {
        var root = Place(parent, obstacle);
        root.Layer = Layers.IndexOf(BattleLayers.Obstacle);
        // Place has scaled the root, so the clearance is divided by that scale to stay the same in
        // the world: at scale 2, 2 × (1 + c / 2) = 2 + c. The scale must not be zero.
        root.Add(new CircleCollider(1f + (Board.Clearance / obstacle.Scale)));
        if (obstacle.Kind == ObstacleKind.Windmill)
        {
            // Base and sails are separate sprites about one hub, so that only the sails turn. The
            // return below keeps the single-picture path from adding another sprite.
            var hub = new Vector3(0f, 0.35f, 0f);
            root.AddSprite("Base", "board/windmill_base", DrawOrder.Obstacles, hub).Scaled(1.4f);
            var sails = root.AddSprite("Sails", "board/windmill_sails", DrawOrder.TallProps, hub).Scaled(1.2f);
            sails.SceneObject.Add(new SimpleRotator(new Vector3(0f, 0f, -45f)));
            return;
        }

        var isPond = obstacle.Kind is ObstacleKind.Pond0 or ObstacleKind.Pond1 or ObstacleKind.Pond2;
        root.Add(new SpriteRenderer(ArtOf(obstacle)) { Order = isPond ? DrawOrder.Ponds : DrawOrder.Obstacles });
    }

    /// <summary>
    /// The pace depends on position alone and stays between 0.8 and 1.2, so a layout moves alike
    /// each time it is built. At (0, 0) it is 1; at (0.5, 0) it is about 1.2.
    /// </summary>
    private static void AddDecoration(SceneObject parent, Prop<DecorationKind> decoration)
    {
        // Neighbours sway out of step with each other.
        var pace = 1f + (0.2f * MathF.Sin((decoration.At.X * 3f) + (decoration.At.Y * 5f)));
        (int Order, Component? Motion) look = decoration.Kind switch
        {
            DecorationKind.Patch or DecorationKind.Dune => (DrawOrder.Patches, null),
            DecorationKind.Lily => (DrawOrder.Lilies, null),
            DecorationKind.Reeds => (DrawOrder.TallProps, new SimpleNotifierPendulum(new Vector3(0f, 0f, 6f), 1.7f * pace)),
            DecorationKind.Flag => (DrawOrder.TallProps, new SimpleNotifierPendulum(new Vector3(0f, 0f, 4f), 1.2f * pace)),
            DecorationKind.Pinwheel => (DrawOrder.Obstacles, new SimpleRotator(new Vector3(0f, 0f, -110f), pace)),
            _ => (DrawOrder.Litter, null),
        };

        var root = Place(parent, decoration);
        root.Add(new SpriteRenderer(ArtOf(decoration)) { Order = look.Order });
        if (look.Motion is not null)
        {
            root.Add(look.Motion);
        }
    }

    private static SceneObject Place<TKind>(SceneObject parent, Prop<TKind> prop)
        where TKind : struct, Enum
    {
        var root = parent.AddChild(prop.Kind.ToString(), prop.At.WithZ());
        root.Transform.LocalScale = new Vector3(prop.Scale);
        root.Transform.LocalRotation = Rotations.AboutZ(prop.Rotation);
        return root;
    }

    /// <summary>
    /// The enum member's name is the art's name, so Pond0 reads "board/pond0"; renaming a member
    /// means renaming its picture.
    /// </summary>
    private static Sprite ArtOf<TKind>(Prop<TKind> prop)
        where TKind : struct, Enum => Content.Sprite($"board/{prop.Kind.ToString().ToLowerInvariant()}");
}
