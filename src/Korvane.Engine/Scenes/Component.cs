namespace Korvane.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Its life runs create, enable, start, updates, disable, destroy; an error in one of
/// these steps is logged and ends only that step.
/// </summary>
public abstract class Component : IDestroyable
{
    private SceneObject? _sceneObject;
    private Transform? _transform;
    private List<Routine>? _routines;
    private bool _isEnabled = true;
    private bool _isCreated;
    private bool _isDestroyed;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{this} is on no object yet.");

    public Transform Transform => _transform ??= SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>The component's own switch. A disabled component gets no updates, but its routines go on.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            FollowObject();
        }
    }

    /// <summary>Enabled and on an active object: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => _isDestroyed || _sceneObject is { IsDestroyed: true };

    internal bool IsStarted { get; set; }

    /// <summary>Where the component stands in each of the per-frame lists.</summary>
    internal TickList.Slots TickSlots;

    private bool IsOnActiveObject => !_isDestroyed && _sceneObject is { IsActive: true };

    /// <summary>Removes this component alone: it stops at once and leaves its object when the frame ends.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            _isDestroyed = true;
            FollowObject();
            GameEngine.Current.Lifecycle.RemoveAtEndOfFrame(this);
        }
    }

    /// <summary>Runs a routine up to its first wait. It ends early if the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        routine.Start();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{Name} ({GetType().Name})";

    internal void AttachTo(SceneObject owner) =>
        _sceneObject = _sceneObject is null ? owner : throw new InvalidOperationException($"{this} is on an object already.");

    /// <summary>Takes charge of a routine, unless the object is in no state to run one.</summary>
    internal bool TryAdopt(Routine routine)
    {
        if (IsOnActiveObject)
        {
            (_routines ??= []).Add(routine);
        }
        else if (!IsDestroyed)
        {
            Log.Error($"A routine cannot start on {this}, whose object is inactive.", this);
        }

        return IsOnActiveObject;
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    /// <summary>Brings the component in line with its object. Any callback on the way may change that object again.</summary>
    internal void FollowObject()
    {
        if (!IsOnActiveObject)
        {
            StopAllRoutines();
        }
        else if (!_isCreated)
        {
            _isCreated = true;
            Call(Callbacks.Create);
        }

        var shouldRun = _isEnabled && IsOnActiveObject;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        GameEngine.Current.Lifecycle.OnRunningChanged(this);
        Call(shouldRun ? Callbacks.Enable : Callbacks.Disable);
    }

    internal void FinishDestruction()
    {
        if (_isCreated)
        {
            _isCreated = false;
            Call(Callbacks.Destroy);
        }
    }

    internal void Call(Callbacks step)
    {
        try
        {
            switch (step)
            {
                case Callbacks.Update: OnUpdate(); break;
                case Callbacks.LateUpdate: OnLateUpdate(); break;
                case Callbacks.PhysicsStep: OnPhysicsStep(); break;
                case Callbacks.Create: OnCreate(); break;
                case Callbacks.Enable: OnEnable(); break;
                case Callbacks.Start: OnStart(); break;
                case Callbacks.Disable: OnDisable(); break;
                case Callbacks.Destroy: OnDestroy(); break;
                case Callbacks.FocusGained: OnFocusChanged(true); break;
                case Callbacks.FocusLost: OnFocusChanged(false); break;
                case Callbacks.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    /// <summary>Runs once, when the object is first active. Only an object loaded with its scene is injected by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, after everything made together with it has been created and before its first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame of destruction, if the component was ever created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnQuit() { }
}
