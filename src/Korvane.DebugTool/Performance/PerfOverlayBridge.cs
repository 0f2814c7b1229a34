/*
 * Keeps three things in step: the panel's controls, the overlay and the stored preferences.
 * StartUp fills and subscribes the controls, loads the stored choices into the overlay, and then
 * copies the overlay's state to the controls. From then on a control's event goes through Change,
 * which applies the value and saves everything. With usePerfOverlay false, the icon is hidden and
 * the start-up steps leave the overlay and the preferences alone.
 */
namespace Korvane.DebugTool;

/// <summary>Connects the page's performance panel to the <see cref="PerfOverlay"/> below it, and stores every choice.</summary>
public sealed class PerfOverlayBridge(bool usePerfOverlay = true) : Component
{
    /// <summary>
    /// The keys under which choices are stored. A renamed key no longer finds what was saved under
    /// the old one.
    /// </summary>
    private const string BACK_PREFS = "DT_back_prefs";
    private const string ENABLE_PREFS = "DT_enable_prefs";
    private const string FPS_PREFS = "DT_fps_prefs";
    private const string RAM_PREFS = "DT_ram_prefs";
    private const string AUDIO_PREFS = "DT_audio_prefs";
    private const string ADVANCE_PREFS = "DT_advance_prefs";
    private const string MODULE_POS_PREFS = "DT_module_pos_prefs";
    private const string ADVANCE_POS_PREFS = "DT_advance_pos_prefs";

    /// <summary>
    /// The index of a text is the number of its ModuleState, and the handlers cast the index
    /// straight to the enum. Both arrays must keep the order of their enums.
    /// </summary>
    private static readonly string[] StateTexts = ["FULL", "TEXT", "BASIC", "BACKGROUND", "OFF"];
    private static readonly string[] PositionTexts = ["TOP_RIGHT", "TOP_LEFT", "BOTTOM_RIGHT", "BOTTOM_LEFT", "FREE"];

    private readonly bool _usePerfOverlay = usePerfOverlay;
    private PerfOverlay _perfOverlayManager = null!;
    /// <summary>
    /// Kept here because the overlay can be enabled and disabled but does not report which it is.
    /// </summary>
    private bool _isEnabled;

    public required Dropdown FpsDropDown { get; init; }

    public required Dropdown RamDropDown { get; init; }

    public required Dropdown AudioDropDown { get; init; }

    public required Dropdown AdvanceDropDown { get; init; }

    public required Dropdown ModulePosDropDown { get; init; }

    public required Dropdown AdvancePosDropDown { get; init; }

    public required Toggle EnableMode { get; init; }

    public required Toggle BackgroundMode { get; init; }

    public required SceneObject PerfOverlayIcon { get; init; }

    /// <summary>
    /// One table for both subscribing and unsubscribing, so a new dropdown needs only one entry for
    /// its events. Each read makes new delegates, but delegates of the same method and target
    /// compare equal, so they still match for removal.
    /// </summary>
    private (Dropdown Dropdown, string[] Options, Action<int> Handler)[] Dropdowns =>
    [
        (FpsDropDown, StateTexts, OnFpsChanged),
        (RamDropDown, StateTexts, OnRamChanged),
        (AudioDropDown, StateTexts, OnAudioChanged),
        (AdvanceDropDown, StateTexts, OnAdvanceChanged),
        (ModulePosDropDown, PositionTexts, OnModulePosChanged),
        (AdvancePosDropDown, PositionTexts, OnAdvancePosChanged),
    ];

    /// <summary>
    /// Reads the values back from the overlay, not from the controls, so it stores what really took
    /// effect. It needs the overlay that OnCreate finds.
    /// </summary>
    public void Save()
    {
        Prefs.SetInt(BACK_PREFS, _perfOverlayManager.HasBackground ? 1 : 0);
        Prefs.SetInt(ENABLE_PREFS, _isEnabled ? 1 : 0);
        Prefs.SetInt(FPS_PREFS, StateOf(ModuleKind.Fps));
        Prefs.SetInt(RAM_PREFS, StateOf(ModuleKind.Ram));
        Prefs.SetInt(AUDIO_PREFS, StateOf(ModuleKind.Audio));
        Prefs.SetInt(ADVANCE_PREFS, StateOf(ModuleKind.Advanced));
        Prefs.SetInt(MODULE_POS_PREFS, (int)_perfOverlayManager.GraphsPosition);
        Prefs.SetInt(ADVANCE_POS_PREFS, (int)_perfOverlayManager.AdvancedPosition);
    }

    public void Load()
    {
        if (!_usePerfOverlay)
        {
            return;
        }

        // This one key stands for the whole set, since Save writes all of them together. On a
        // first run the current state is stored and kept: background on, modules in full, and the
        // overlay disabled unless SwitchEnable was called before.
        if (!Prefs.HasKey(BACK_PREFS))
        {
            Save();
            return;
        }

        // These setters apply without saving, so the stored set is not rewritten halfway through
        // being read. A stored position or state outside its enum, such as 7, is ignored by the
        // overlay, which keeps its present value.
        SwitchBack(Prefs.GetInt(BACK_PREFS) > 0);
        SwitchEnable(Prefs.GetInt(ENABLE_PREFS) > 0);
        SetModulePos(Prefs.GetInt(MODULE_POS_PREFS));
        SetAdvancePos(Prefs.GetInt(ADVANCE_POS_PREFS));
        SetFpsMode(Prefs.GetInt(FPS_PREFS));
        SetRamMode(Prefs.GetInt(RAM_PREFS));
        SetAudioMode(Prefs.GetInt(AUDIO_PREFS));
        SetAdvanceMode(Prefs.GetInt(ADVANCE_PREFS));
    }

    /// <summary>Makes the controls show the overlay's state.</summary>
    public void SetVisuals()
    {
        if (!_usePerfOverlay)
        {
            return;
        }

        // Dropdown values are indexes into the options, so Initialize has to add the options
        // first.
        BackgroundMode.IsOn = _perfOverlayManager.HasBackground;
        EnableMode.IsOn = _isEnabled;
        FpsDropDown.Value = StateOf(ModuleKind.Fps);
        RamDropDown.Value = StateOf(ModuleKind.Ram);
        AudioDropDown.Value = StateOf(ModuleKind.Audio);
        AdvanceDropDown.Value = StateOf(ModuleKind.Advanced);
        ModulePosDropDown.Value = (int)_perfOverlayManager.GraphsPosition;
        AdvancePosDropDown.Value = (int)_perfOverlayManager.AdvancedPosition;
    }

    /// <summary>
    /// Changes the overlay for now without storing it or moving the panel's switch. OnEnableChanged
    /// is the way that also saves.
    /// </summary>
    public void SwitchEnable(bool val)
    {
        _isEnabled = val;
        if (val)
        {
            _perfOverlayManager.Enable();
        }
        else
        {
            _perfOverlayManager.Disable();
        }
    }

    /// <summary>
    /// The three graph modules share one stack, so each call sets the same position. AdvancedModule
    /// has a stack of its own.
    /// </summary>
    public void SetModulePos(int num)
    {
        _perfOverlayManager.SetPosition(ModuleKind.Fps, (ModulePosition)num);
        _perfOverlayManager.SetPosition(ModuleKind.Ram, (ModulePosition)num);
        _perfOverlayManager.SetPosition(ModuleKind.Audio, (ModulePosition)num);
    }

    public void SetAdvancePos(int num) => _perfOverlayManager.SetPosition(ModuleKind.Advanced, (ModulePosition)num);

    public void OnFpsChanged(int state) => Change(SetFpsMode, state);

    public void OnRamChanged(int state) => Change(SetRamMode, state);

    public void OnAudioChanged(int state) => Change(SetAudioMode, state);

    public void OnAdvanceChanged(int state) => Change(SetAdvanceMode, state);

    public void OnModulePosChanged(int position) => Change(SetModulePos, position);

    public void OnAdvancePosChanged(int position) => Change(SetAdvancePos, position);

    public void OnBackChanged(bool isOn) => Change(SwitchBack, isOn);

    public void OnEnableChanged(bool isOn) => Change(SwitchEnable, isOn);

    /// <summary>
    /// Inactive objects are included in the search because the overlay starts out disabled.
    /// </summary>
    protected override void OnCreate() => _perfOverlayManager = SceneObject.GetInChildren<PerfOverlay>(includeInactive: true);

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnDestroy()
    {
        Array.ForEach(Dropdowns, each => each.Dropdown.Changed.Remove(each.Handler));
        EnableMode.Changed.Remove(OnEnableChanged);
        BackgroundMode.Changed.Remove(OnBackChanged);
    }

    private IEnumerator<Wait> StartUp()
    {
        // Set-up waits for the end of the frame. Where stored choices exist, Load then replaces
        // anything set through the public methods earlier in that frame.
        yield return Wait.EndOfFrame;
        Initialize();
        Load();
        SetVisuals();
    }

    private void Initialize()
    {
        PerfOverlayIcon.SetActive(_usePerfOverlay);
        if (!_usePerfOverlay)
        {
            return;
        }

        // PerfOverlay.Create leaves the canvas disabled. Enabling it here does not show the
        // modules by itself: their body stays inactive until SwitchEnable(true).
        _perfOverlayManager.SceneObject.Get<Canvas>().IsEnabled = true;
        foreach (var (dropdown, options, handler) in Dropdowns)
        {
            dropdown.AddOptions(options);
            dropdown.Changed.Add(handler);
        }

        EnableMode.Changed.Add(OnEnableChanged);
        BackgroundMode.Changed.Add(OnBackChanged);
    }

    private void Change<T>(Action<T> apply, T value)
    {
        // Apply must come first, because Save reads the overlay's state and would otherwise store
        // the old value.
        apply(value);
        Save();
    }

    private int StateOf(ModuleKind module) => (int)_perfOverlayManager.GetState(module);

    private void SwitchBack(bool isOn) => _perfOverlayManager.HasBackground = isOn;

    private void SetFpsMode(int state) => _perfOverlayManager.SetState(ModuleKind.Fps, (ModuleState)state);

    private void SetRamMode(int state) => _perfOverlayManager.SetState(ModuleKind.Ram, (ModuleState)state);

    private void SetAudioMode(int state) => _perfOverlayManager.SetState(ModuleKind.Audio, (ModuleState)state);

    private void SetAdvanceMode(int state) => _perfOverlayManager.SetState(ModuleKind.Advanced, (ModuleState)state);
}
