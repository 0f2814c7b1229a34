namespace Korvane.DebugTool;

/// <summary>A bar along one edge of the screen, which borrows the widgets marked for it and slides off that edge.</summary>
public sealed class MainView : View
{
    /// <summary>Along the top or bottom edge, or along a side.</summary>
    public enum OrientationMode
    {
        Hor = 0,
        Vert = 1,
    }

    public required BarContent Content { get; init; }

    public required OrientationMode Orientation { get; init; }

    public required FullView FullView { get; init; }

    /// <summary>Whether it slides out downwards or to the left, instead of upwards or to the right.</summary>
    public required bool IsReversed { get; init; }

    public required ScrollView ScrollRect { get; init; }

    public override int WidgetsLen => FullView.WidgetsLen;

    private Vector2 HiddenOffset =>
        Child.Rect.Size * (Orientation == OrientationMode.Vert ? Vector2.UnitX : Vector2.UnitY) * (IsReversed ? -1f : 1f);

    public override void ShowFull()
    {
        LoadWidgets();
        SlideTo(Vector2.Zero);
    }

    public override void ShowMinimal()
    {
        LoadWidgets();
        SlideTo(HiddenOffset);
    }

    public override void Hide() => Child.SetActive(false);

    /// <summary>Scrolls to the first widget.</summary>
    internal void AlignWidgets() => (ScrollRect.HorizontalPosition, ScrollRect.VerticalPosition) = (0f, 1f);

    protected override void OnCreate() => Child.Rect.AnchoredPosition = HiddenOffset;

    private void LoadWidgets()
    {
        foreach (var widget in FullView.GetActiveOnMainWidgets())
        {
            widget.Transform.SetParent(Content.Transform, keepWorldPlacement: true);
            widget.Transform.LocalScale = Vector3.One;
        }

        Child.Rect.Size = Content.Arrange();
        Child.SetActive(true);
    }

    private void SlideTo(Vector2 target) =>
        Animate(Child.Rect.AnchoredPosition, target, position => Child.Rect.AnchoredPosition = position);
}
