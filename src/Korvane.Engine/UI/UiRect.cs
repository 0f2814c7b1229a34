namespace Korvane.Engine;

/// <summary>
/// The transform of a UI object: a rectangle anchored to its parent's. Anchors and the pivot are fractions, with (0, 0) at
/// the lower left. Where the two anchors differ on an axis, the rectangle stretches with its parent.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _ownSize;

    internal UiRect(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>Where the pivot lies, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>
    /// The size beyond the span between the anchors: the whole size where they meet, minus the margins where not.
    /// </summary>
    public Vector2 OwnSize { get => _ownSize; set => Change(ref _ownSize, value); }

    public Vector2 Size { get => Bounds.Size; set => OwnSize = value - AnchorSpan; }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Bounds { get; private set; }

    private Rect ParentBounds => (Parent as UiRect)?.Bounds ?? default;

    private Vector2 AnchorSpan => ParentBounds.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentBounds.Min + (ParentBounds.Size * _anchorMin) + (AnchorSpan * _pivot);

    private protected override void OnPositionSet() => _anchoredPosition = LocalPosition.AsVector2() - AnchorPoint;

    private protected override void OnParentChanged() => Place();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Place();
        }
    }

    private void Place()
    {
        MoveTo((AnchorPoint + _anchoredPosition).WithZ(LocalPosition.Z));
        var size = AnchorSpan + _ownSize;
        var bounds = new Rect(-size * _pivot, size);
        if (bounds == Bounds)
        {
            return;
        }

        Bounds = bounds;
        for (var i = 0; i < Children.Count; i++)
        {
            (Children[i] as UiRect)?.Place();
        }
    }
}
