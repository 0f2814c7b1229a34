namespace Korvane.DebugTool;

/// <summary>A bar at the middle of one edge, with a handle that sticks out of it and so stays on the screen when it hides.</summary>
internal static class BarLayout
{
    private const float Radius = Style.Radius + BarContent.Gap;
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

        var handleSize = (along * HandleLength) + (across * HandleReach * 2f);
        var gripSize = (along * 70f) + (across * 9f);
        var gripPlace = -outward * HandleReach / 2f;
        var handle = sliding.AddChild(Kit.Plate("Bar handle", Style.Ground))
            .At(new Anchor(1f - edge.X, 1f - edge.Y))
            .Sized(handleSize.X, handleSize.Y)
            .With(Image.Plain("Grip", Style.Accent, 5f).At(Anchor.Center, gripPlace.X, gripPlace.Y).Sized(gripSize.X, gripSize.Y));
        handle.SceneObject.Add(new Button { SinksWhenPressed = false });
        handle.SceneObject.Add(new SwitchScreenModeButton());
        handle.SceneObject.Add(new DragHandler());

        // The plate runs on past the edge of the screen, so that only its inner corners are round.
        var plate = sliding.AddChild(Image.Plain("Plate", Style.Ground, Radius)).Stretch().SceneObject;
        plate.Rect.OwnSize = across * Radius;
        plate.Rect.AnchoredPosition = outward * Radius / 2f;
        plate.Add(new DragHandler());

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
}
