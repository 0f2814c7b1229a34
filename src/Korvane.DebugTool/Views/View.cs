namespace Korvane.DebugTool;

/// <summary>Something that shows the overlay's widgets: a bar or the page.</summary>
public abstract class View : DebugToolBehaviour
{
    private const float AnimationDuration = 0.1f;

    private Routine? _animationRoutine;

    /// <summary>How many widgets are marked for the bar.</summary>
    public abstract int WidgetsLen { get; }

    /// <summary>The first child: the part that moves, and that is inactive while the view is hidden.</summary>
    private protected SceneObject Child => Transform.Children[0].SceneObject;

    public abstract void ShowFull();

    public abstract void ShowMinimal();

    public abstract void Hide();

    /// <summary>Moves a value evenly on real time, in place of the movement under way.</summary>
    private protected void Animate(Vector2 from, Vector2 to, Action<Vector2> apply, Action? completed = null)
    {
        _animationRoutine?.Stop();
        _animationRoutine = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            var startedAt = Time.Real;
            for (var t = 0f; t < 1f;)
            {
                yield return Wait.NextFrame;
                t = Math.Clamp((Time.Real - startedAt) / AnimationDuration, 0f, 1f);
                apply(Vector2.Lerp(from, to, t));
            }

            completed?.Invoke();
            _animationRoutine = null;
        }
    }
}
