namespace Korvane.Engine;

/// <summary>
/// Shows and hides a child object, its content; components on the view's own object keep running throughout. Each showing raises
/// each of the four events once and in order, also when a motion is cut short. A view that starts shown raises its two show
/// events in its first update. It moves by itself rather than by tweens, so killing tweens cannot strand it.
/// </summary>
public sealed class View : Component
{
    public const float MotionSeconds = 0.25f;

    private const float PopFromScale = 0.8f;
    private const float SlideDistance = 240f;

    private readonly ViewMotion _motion;
    private readonly Group _group;
    private float _progress;
    private Vector2 _slide;

    public View(SceneObject content, ViewMotion motion = ViewMotion.Fade, bool startsShown = false)
    {
        Content = content;
        _motion = motion;
        _group = content.Add(new Group());
        IsShown = startsShown;
        _progress = startsShown ? 1f : 0f;
        content.SetActive(startsShown);
    }

    public event Action? ShowStarted;

    public event Action? ShowFinished;

    public event Action? HideStarted;

    public event Action? HideFinished;

    public SceneObject Content { get; }

    public ViewState State { get; private set; }

    /// <summary>Up, or on its way up.</summary>
    public bool IsShown { get; private set; }

    /// <summary>From the start of showing to the end of hiding.</summary>
    public bool IsVisible => IsShown || State != ViewState.Hidden;

    /// <summary>A draft view whose object and content both fill their parent.</summary>
    public static View Create(string name, ViewMotion motion = ViewMotion.Fade, bool startsShown = false)
    {
        var root = SceneObject.Ui(name).Stretch();
        return root.Add(new View(root.AddUiChild("Content").Stretch(), motion, startsShown));
    }

    /// <summary>Puts a component's object into the content.</summary>
    public T Add<T>(T child)
        where T : Component
    {
        Content.AddChild(child.SceneObject);
        return child;
    }

    public SceneObject Add(SceneObject child) => Content.AddChild(child);

    public void Show() => Switch(isShown: true, isInstant: false);

    public void Hide() => Switch(isShown: false, isInstant: false);

    public void HideInstantly() => Switch(isShown: false, isInstant: true);

    protected override void OnUpdate()
    {
        if (State is ViewState.Showing or ViewState.Hiding)
        {
            _progress = Math.Clamp(_progress + ((IsShown ? Time.Delta : -Time.Delta) / MotionSeconds), 0f, 1f);
            Pose();
        }

        Advance();
    }

    private void Switch(bool isShown, bool isInstant)
    {
        if (IsDestroyed || (isShown == IsShown && !isInstant))
        {
            return;
        }

        IsShown = isShown;
        _group.BlocksInput = isShown;
        if (isInstant || !SceneObject.IsActive)
        {
            _progress = isShown ? 1f : 0f;
        }

        Pose();
        Advance();
        Content.SetActive(IsVisible);
    }

    /// <summary>Takes every step that is due. Handlers may turn the view round, so the state is read afresh each time.</summary>
    private void Advance()
    {
        while (IsStageOver())
        {
            var state = State = State == ViewState.Hiding ? ViewState.Hidden : State + 1;
            Content.SetActive(state != ViewState.Hidden);
            Handlers.Run(EventOf(state), this);
        }
    }

    private bool IsStageOver() => State switch
    {
        ViewState.Hidden => IsShown,
        ViewState.Showing => !IsShown || _progress >= 1f,
        ViewState.Shown => !IsShown,
        _ => IsShown || _progress <= 0f,
    };

    private Action? EventOf(ViewState state) => state switch
    {
        ViewState.Showing => ShowStarted,
        ViewState.Shown => ShowFinished,
        ViewState.Hiding => HideStarted,
        _ => HideFinished,
    };

    private void Pose()
    {
        var left = 1f - _progress;
        _group.Opacity = 1f - (left * left);
        if (_motion == ViewMotion.Pop)
        {
            var overshooting = 1f - (left * left * ((3f * left) - 2f));
            Content.Transform.LocalScale = new Vector3(float.Lerp(PopFromScale, 1f, overshooting));
        }
        else if (_motion != ViewMotion.Fade)
        {
            var slide = SlideDistance * left * left * left * (_motion == ViewMotion.SlideFromTop ? 1f : -1f) * Vector2.UnitY;
            Content.Rect.AnchoredPosition += slide - _slide;
            _slide = slide;
        }
    }
}
