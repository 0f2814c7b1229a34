/*
 * Lays out modules from top to bottom in one column, sizes the column to fit, and pins it to a
 * corner or leaves it where it is for dragging. Create builds the modules before the stack
 * component, and Arrange must run again whenever a state or position changes, since heights are
 * not watched.
 */
namespace Korvane.DebugTool;

/// <summary>A column of modules in a corner. The pointer passes through it, unless it is free to be dragged.</summary>
internal sealed class ModuleStack(PerfModule[] modules, ModulePosition position) : Component, IDragHandler
{
    private const float Gap = 12f;

    public ModulePosition Position { get; set; } = position;

    public static ModuleStack Create(string name, float width, ModulePosition position, PerfModule[] modules)
    {
        var stack = SceneObject.Ui(name).Sized(width, 0f);
        Array.ForEach(modules, module => stack.AddChild(module.Build()));
        return stack.Add(new ModuleStack(modules, position));
    }

    /// <param name="indent">How much of the corner is already taken.</param>
    public void Arrange(float indent)
    {
        var (width, height) = (SceneObject.Rect.Size.X, 0f);
        // Modules in the Background or Off state have no height and leave no gap.
        foreach (var module in modules.Where(module => module.Height > 0f))
        {
            // Half the gap goes above each module and half below. Two Basic modules of 80 start at
            // 6 and 98, and the column is 184 high.
            module.Pivoted(Anchor.Top).At(Anchor.Top, y: -height - (Gap / 2f)).Sized(width, module.Height);
            height += module.Height + Gap;
        }

        SceneObject.Sized(width, height);
        IsEnabled = Position == ModulePosition.Free;
        if (Position != ModulePosition.Free)
        {
            var isTop = Position is ModulePosition.TopRight or ModulePosition.TopLeft;
            var isRight = Position is ModulePosition.TopRight or ModulePosition.BottomRight;
            var corner = new Anchor(isRight ? 1f : 0f, isTop ? 1f : 0f);
            // Y points up, so a top stack is moved down by a negative offset and a bottom one up.
            SceneObject.Pivoted(corner).At(corner, y: isTop ? -indent : indent);
        }
    }

    void IDragHandler.OnDrag(PointerEvent drag)
    {
        var rect = SceneObject.Rect;
        var corner = rect.ToWorld(rect.Bounds.Min.WithZ()).AsVector2();
        // The corner is clamped in screen space and only the difference is applied, because
        // AnchoredPosition is relative to the anchor. With the corner at x = 10, a drag of -30
        // moves the stack by -10.
        rect.AnchoredPosition += Vector2.Clamp(corner + drag.Delta, Vector2.Zero, Screen.Size - rect.Size) - corner;
    }
}
