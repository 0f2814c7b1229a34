namespace Korvane.Engine;

/// <summary>Shows a progress from 0 to 1 as the width of a fill within its parent.</summary>
/// <param name="fill">A rectangle that is stretched over the height of its track.</param>
/// <param name="minWidth">The width of the least progress, which keeps a rounded fill round.</param>
public sealed class ProgressBar(UiRect fill, float minWidth = 0f) : Component
{
    public UiRect Fill { get; } = fill;

    public float Progress
    {
        get;
        set
        {
            field = value > 0f ? MathF.Min(value, 1f) : 0f;
            Fill.SceneObject.SetActive(field > 0f);
            Fill.Pivot = Fill.Pivot with { X = 0f };
            Fill.AnchorMax = Fill.AnchorMax with { X = field };
            Fill.OwnSize = Fill.OwnSize with { X = minWidth * (1f - field) };
        }
    }

    protected override void OnCreate() => Progress = Progress;
}
