/*
 * Eases the scroll position to a stop when a drag ends or the component is enabled, and has the
 * MainView align its widgets shortly after the start. Snap gets its target from NearestStop, and
 * MoveTo carries it out frame by frame. _snappingRoutine holds the running move, so that a new
 * Snap can stop it first and two moves do not pull at one position.
 */
namespace Korvane.DebugTool;

/// <summary>Brings the <see cref="ScrollView"/> on its object to rest at the nearest of some even stops.</summary>
public sealed class ScrollRectSnapping(float snappingDuration = 0.1f) : DebugToolBehaviour, IDragEndHandler
{
    private const float StartDelay = 0.2f;

    private readonly float _snappingDuration = snappingDuration;
    private ScrollView _scrollRect = null!;
    private MainView _mainView = null!;
    private Routine? _snappingRoutine;

    private bool IsVertical => _mainView.Orientation == MainView.OrientationMode.Vert;

    private float Position
    {
        get => IsVertical ? _scrollRect.VerticalPosition : _scrollRect.HorizontalPosition;
        set
        {
            if (IsVertical)
            {
                _scrollRect.VerticalPosition = value;
            }
            else
            {
                _scrollRect.HorizontalPosition = value;
            }
        }
    }

    void IDragEndHandler.OnDragEnd(PointerEvent drag) => Snap();

    /// <summary>Of two stops that are equally near, the lower.</summary>
    internal static float NearestStop(float position, int widgets, bool isVertical)
    {
        // A horizontal bar counts two widgets as one line, with halves going to the even number: 5
        // widgets give 2 lines, 7 give 4.
        var lines = isVertical ? widgets : (int)MathF.Round(widgets * 0.5f, MidpointRounding.ToEven);
        // Five lines give the stops 0, 1/3, 2/3 and 1. Fewer than three have only the stop 0,
        // which also keeps the divisor above zero.
        return lines < 3
            ? 0f
            : Enumerable.Range(0, lines - 1).Select(i => 1f / (lines - 2) * i).MinBy(stop => MathF.Abs(stop - position));
    }

    protected override void OnCreate()
    {
        _scrollRect = SceneObject.Get<ScrollView>();
        _mainView = SceneObject.GetInParents<MainView>();
    }

    protected override void OnEnable() => Snap();

    protected override void OnStart() => StartRoutine(ScrollToStart());

    private void Snap()
    {
        _snappingRoutine?.Stop();
        var target = NearestStop(Position, _mainView.WidgetsLen, IsVertical);
        // Without a positive duration no routine starts, so MoveTo never divides by zero.
        _snappingRoutine = _snappingDuration > 0f ? StartRoutine(MoveTo(target)) : null;
    }

    private IEnumerator<Wait> MoveTo(float target)
    {
        var (startedAt, start) = (Time.Now, Position);
        for (var t = 0f; t < 1f;)
        {
            // Clamping makes the last pass use exactly 1, so the move ends on the target even
            // after a slow frame.
            t = Math.Clamp((Time.Now - startedAt) / _snappingDuration, 0f, 1f);
            Position = float.Lerp(start, target, t);
            yield return Wait.NextFrame;
        }

        _snappingRoutine = null;
    }

    private IEnumerator<Wait> ScrollToStart()
    {
        yield return Wait.Seconds(StartDelay);
        _mainView.AlignWidgets();
    }
}
