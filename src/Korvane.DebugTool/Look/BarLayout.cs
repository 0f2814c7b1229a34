namespace Korvane.DebugTool;

/// <summary>A bar at the middle of one edge, whose handle sticks out and so stays on the screen when it hides.</summary>
internal static class BarLayout
{
    private const float HandleLength = 170f;
    private const float HandleReach = 44f;

    // Scrolling along the bar is never quite straight, and must not hide it.
    private const float ScrollingSlack = 14f;

    public static MainView Build(string name, Anchor edge, FullView page)
    {
        var outward = (edge.Point * 2f) - Vector2.One;
        var across = Vector2.Abs(outward);
        var along = Vector2.One - across;
        var axis = across.X > 0f ? Axis.Vertical : Axis.Horizontal;

        var root = SceneObject.Ui(name).Stretch();
        var sliding = root.AddUiChild("Sliding").Pivoted(edge).At(edge);

        var handle = sliding.AddUiChild("Bar handle").Pivoted(edge).At(new Anchor(1f - edge.X, 1f - edge.Y));
        handle.Rect.Size = (along * HandleLength) + (across * HandleReach);
        AddPlate(handle, outward, Style.Radius);
        handle.AddChild(Image.Plain("Grip", Style.Accent, 5f)).SceneObject.Rect.Size = (along * 70f) + (across * 9f);
        handle.Add(new Button { SinksWhenPressed = false });
        handle.Add(new SwitchScreenModeButton());
        handle.Add(new DragHandler());

        AddPlate(sliding, outward, Style.Radius + BarContent.Gap).Add(new DragHandler());
        var scroll = sliding.AddChild(ScrollView.Create("Widgets", axis))
            .Stretch(BarContent.Gap, BarContent.Gap, BarContent.Gap, BarContent.Gap);
        scroll.HasInertia = false;
        scroll.SceneObject.Add(new ScrollRectSnapping());
        scroll.SceneObject.Add(new DragHandler(ScrollingSlack));
        var content = scroll.Content.SceneObject.Add(new BarContent(axis));
        sliding.Rect.Size = content.Arrange();

        return root.Add(new MainView
        {
            Content = content,
            Orientation = axis == Axis.Vertical ? MainView.OrientationMode.Vert : MainView.OrientationMode.Hor,
            FullView = page,
            IsReversed = outward.X + outward.Y < 0f,
            ScrollRect = scroll,
        });
    }

    /// <summary>A ground that runs on outwards, out of sight, so that only its inner corners are round.</summary>
    private static SceneObject AddPlate(SceneObject parent, Vector2 outward, float radius)
    {
        var plate = parent.AddChild(Image.Plain("Plate", Style.Ground, radius)).Stretch().SceneObject;
        plate.Rect.OwnSize = Vector2.Abs(outward) * radius;
        plate.Rect.AnchoredPosition = outward * radius / 2f;
        return plate;
    }
}
