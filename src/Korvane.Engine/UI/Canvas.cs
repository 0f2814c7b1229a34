namespace Korvane.Engine;

/// <summary>
/// Draws the graphics on and below its object in hierarchy order, over the screen or among the world's sprites.
/// </summary>
public sealed class Canvas(RenderSpace space = RenderSpace.World) : Renderer
{
    public override RenderSpace Space { get; } = space;

    public bool IsOnScreen => Space == RenderSpace.Screen;

    /// <summary>When set on a world canvas, the only camera that shows it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>A draft root that covers the screen, so that world positions within it are screen positions.</summary>
    public static Canvas OnScreen(string name, int order = 0) => SceneObject.Ui(name)
        .Sized(Screen.Width, Screen.Height)
        .At(Anchor.BottomLeft, Screen.Width / 2f, Screen.Height / 2f)
        .Add(new Canvas(RenderSpace.Screen) { Order = order });

    /// <summary>A draft for the world, in which one unit of its rectangles is <paramref name="scale"/> world units.</summary>
    public static Canvas InWorld(string name, int order = 0, float scale = 1f)
    {
        var root = SceneObject.Ui(name);
        root.Transform.LocalScale = new Vector3(scale);
        return root.Add(new Canvas { Order = order });
    }

    protected internal override void Draw(Painter painter)
    {
        if (WorldCamera is null || WorldCamera == Camera.Running)
        {
            Layout.Resolve(SceneObject);
            Draw(painter, SceneObject, Shading.Plain(UiTree.CombineGroups(Transform.Parent).Opacity));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsOnScreen)
        {
            UiInput.Current.Add(this);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiInput.Current.Remove(this);
    }

    private static void Draw(Painter painter, SceneObject item, Shading shading)
    {
        shading = shading.Within(item);
        if (shading.Opacity <= 0f || UiTree.IsCollapsed(item))
        {
            return;
        }

        var isClipped = item.Transform is UiRect rect && DrawOwn(painter, rect, shading);
        var children = item.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (UiTree.SharesCanvas(children[i].SceneObject))
            {
                Draw(painter, children[i].SceneObject, shading);
            }
        }

        if (isClipped)
        {
            painter.PopClip();
        }
    }

    /// <summary>Draws one object's graphics, and answers whether it has pushed a clip for its children.</summary>
    private static bool DrawOwn(Painter painter, UiRect rect, in Shading shading)
    {
        painter.Matrix = rect.WorldMatrix.Flatten() * shading.Shift;
        painter.Opacity = shading.Opacity;
        painter.IsColorless = shading.IsGrey;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
            {
                graphic.Draw(painter, rect.Bounds, shading.Apply(graphic.Color));
            }
        }

        if (UiTree.Running<Mask>(rect.SceneObject) is not { } mask)
        {
            return false;
        }

        painter.PushClip(rect.Bounds, mask.CornerRadius);
        return true;
    }
}
