using System.Globalization;

namespace Korvane.DebugTool;

/// <summary>Chooses the view, and stores the mode and the placing so that the overlay reopens as it was left.</summary>
public sealed class Window(
    Window.ScreenPlacing placingByDefault = Window.ScreenPlacing.Up,
    Window.ScreenMode screenModeByDefault = Window.ScreenMode.Minimal) : DebugToolBehaviour
{
    private const string LAST_SCREEN_MODE_STR = "LastScreenMode";
    private const string LAST_SCREEN_PLACE_STR = "LastScreenPlace";

    private readonly ScreenPlacing _placingByDefault = placingByDefault;
    private readonly ScreenMode _screenModeByDefault = screenModeByDefault;
    private View? _mainView;

    /// <summary>The bar slid out of sight, the bar in view, or the page. Stored by number.</summary>
    public enum ScreenMode
    {
        Hided = 0,
        Minimal = 1,
        Full = 2,
    }

    /// <summary>The edge that the bar runs along. Stored by number.</summary>
    public enum ScreenPlacing
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    public ScreenMode CurrentScreenMode { get; private set; }

    public ScreenPlacing CurrentScreenPlacing { get; private set; }

    /// <summary>The bar mode to return to when the page is closed.</summary>
    public ScreenMode SavedScreenMode { get; private set; }

    public required View UpMainView { get; init; }

    public required View DownMainView { get; init; }

    public required View LeftMainView { get; init; }

    public required View RightMainView { get; init; }

    public required View FullView { get; init; }

    public void Initialize()
    {
        FullView.Hide();
        CurrentScreenMode = (ScreenMode)Prefs.GetInt(LAST_SCREEN_MODE_STR, (int)_screenModeByDefault);
        if (CurrentScreenMode == ScreenMode.Full)
        {
            SavedScreenMode = ScreenMode.Minimal;
        }

        var placing = (ScreenPlacing)Prefs.GetInt(LAST_SCREEN_PLACE_STR, (int)_placingByDefault);
        Show(CurrentScreenMode, Enum.IsDefined(placing) ? placing : _placingByDefault);
    }

    public void SwitchMode(ScreenMode mode)
    {
        if (mode != ScreenMode.Full)
        {
            SavedScreenMode = mode;
        }

        switch (mode)
        {
            case ScreenMode.Full:
                _mainView?.Hide();
                FullView.ShowFull();
                break;
            case ScreenMode.Minimal:
                _mainView?.ShowFull();
                FullView.Hide();
                break;
            case ScreenMode.Hided:
                _mainView?.ShowMinimal();
                FullView.Hide();
                break;
            default:
                Err(string.Create(CultureInfo.InvariantCulture, $"{(int)mode} not defined"));
                return;
        }

        CurrentScreenMode = mode;
        Prefs.SetInt(LAST_SCREEN_MODE_STR, (int)mode);
    }

    /// <summary>Selects the bar that the next switch of mode shows.</summary>
    public void SwitchPlacing(ScreenPlacing placing)
    {
        _mainView = placing switch
        {
            ScreenPlacing.Up => UpMainView,
            ScreenPlacing.Down => DownMainView,
            ScreenPlacing.Left => LeftMainView,
            ScreenPlacing.Right => RightMainView,
            _ => _mainView,
        };
        CurrentScreenPlacing = placing;
        Prefs.SetInt(LAST_SCREEN_PLACE_STR, (int)placing);
    }

    /// <summary>Slides the bar out of sight, if it is in view.</summary>
    public void SwitchModeUp()
    {
        if (CurrentScreenMode == ScreenMode.Minimal)
        {
            SwitchMode(ScreenMode.Hided);
        }
    }

    /// <summary>Slides the bar into view, if it is out of sight.</summary>
    public void SwitchModeDown()
    {
        if (CurrentScreenMode == ScreenMode.Hided)
        {
            SwitchMode(ScreenMode.Minimal);
        }
    }

    public void RestoreView() => Show(_screenModeByDefault, _placingByDefault);

    // The chosen bar is never hidden here, so its handle is in reach even when the mode is one that does not exist.
    private void Show(ScreenMode mode, ScreenPlacing placing)
    {
        SwitchPlacing(placing);
        foreach (var bar in new[] { UpMainView, DownMainView, LeftMainView, RightMainView }.Where(bar => bar != _mainView))
        {
            bar.Hide();
        }

        SwitchMode(mode);
    }
}
