/*
 * Makes buttons, toggles and sliders from templates, places them on the FullView and connects them
 * to a callback or a UiEvent. The static Create methods serve callers that hold no reference: they
 * go through _instance to the Add methods, which CommonBinder calls directly. OnCreate claims
 * _instance and finds the loader, binder and window on the same object, and OnStart then runs
 * these three in turn.
 */
namespace Korvane.DebugTool;

/// <summary>The root of the developer's overlay, and the one place where its widgets are made.</summary>
public sealed class DebugTool : Component
{
    private const string Tag = "[DebugTool] ";

    /// <summary>
    /// Can still refer to a tool that has been destroyed, so readers test IsDestroyed as well as
    /// null.
    /// </summary>
    private static DebugTool? _instance;

    private Window _window = null!;
    private DebugToolAttributesLoader _loader = null!;
    private CommonBinder _binder = null!;

    /// <summary>
    /// A static constructor runs before the class is first used, so the reset is registered before
    /// an instance can be set.
    /// </summary>
    static DebugTool() => ProcessState.OnReset(() => _instance = null);

    public required Template<Widget> ToggleTemplate { get; init; }

    public required Template<Widget> RangeTemplate { get; init; }

    public required Template<Widget> ButtonTemplate { get; init; }

    public required FullView FullView { get; init; }

    public static void CreateButton(Action callback, string description, bool isOnMain) =>
        InstanceOrWarn()?.AddButton(callback, new ButtonInfo(description), isOnMain);

    public static void CreateToggle(Action<bool> callback, string description, bool defaultValue, bool isOnMain) =>
        InstanceOrWarn()?.AddToggle(callback, new ToggleInfo(description, defaultValue), isOnMain);

    public static void CreateRange(
        Action<float> callback, string description, float defaultValue, float min, float max, bool isOnMain) =>
        InstanceOrWarn()?.AddRange(callback, new RangeInfo(description, defaultValue, min, max), isOnMain);

    public static void Log(string message) => Engine.Log.Info(Tag + message);

    public static void Warn(string message) => Engine.Log.Warning(Tag + message);

    public static void Err(string message) => Engine.Log.Error(Tag + message);

    public void AddButton(Action callback, ButtonInfo info, bool isOnMain) =>
        CreateWidget<ButtonWidget>(ButtonTemplate, isOnMain).Setup(callback, info);

    public void AddButton(UiEvent callbacks, ButtonInfo info, bool isOnMain) =>
        CreateWidget<ButtonWidget>(ButtonTemplate, isOnMain).Setup(callbacks, info);

    public void AddToggle(Action<bool> callback, ToggleInfo info, bool isOnMain) =>
        CreateWidget<ToggleWidget>(ToggleTemplate, isOnMain).Setup(callback, info);

    public void AddToggle(UiEvent<bool> callbacks, ToggleInfo info, bool isOnMain) =>
        CreateWidget<ToggleWidget>(ToggleTemplate, isOnMain).Setup(callbacks, info);

    public void AddRange(Action<float> callback, RangeInfo info, bool isOnMain) =>
        CreateWidget<RangeWidget>(RangeTemplate, isOnMain).Setup(callback, info);

    public void AddRange(UiEvent<float> callbacks, RangeInfo info, bool isOnMain) =>
        CreateWidget<RangeWidget>(RangeTemplate, isOnMain).Setup(callbacks, info);

    protected override void OnCreate()
    {
        // Only a live tool blocks a new one; after the old one is destroyed, the next takes over
        // the static reference.
        if (_instance is { IsDestroyed: false })
        {
            Engine.Log.Error($"[{GetType().FullName}] Debug tool already exist! This one will be destroyed", this);
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        _loader = SceneObject.Get<DebugToolAttributesLoader>();
        _window = SceneObject.Get<Window>();
        _binder = SceneObject.Get<CommonBinder>();
    }

    protected override void OnStart()
    {
        // The window goes last, so that widgets from the loader and the binder are already on the
        // page when it sets itself up. Those added later join the bar only at its next showing.
        _loader.Initialize();
        _binder.Initialize();
        _window.Initialize();
    }

    private static DebugTool? InstanceOrWarn()
    {
        if (_instance is { IsDestroyed: false })
        {
            return _instance;
        }

        // The Create methods call through a null check, so without a tool the request is dropped
        // with this warning and is not kept for later.
        Warn("Not initialized");
        return null;
    }

    private T CreateWidget<T>(Template<Widget> template, bool isOnMain)
        where T : Widget
    {
        var widget = template.Instantiate();
        FullView.AddWidget(widget, isOnMain);
        // The template's object must carry the widget type that the Add method names, such as
        // ButtonWidget for ButtonTemplate. Setup runs on the result, after the widget has joined
        // the page.
        return widget.SceneObject.Get<T>();
    }
}
