namespace Korvane.DebugTool;

/// <summary>Erases all that is saved and closes the application, so that the next launch is a first launch.</summary>
public sealed class WipeAllDataAndQuit : Component
{
    public static void Execute()
    {
        Prefs.Wipe();
        Prefs.Save();
        App.Quit();
    }

    public void OnButtonClick() => Execute();
}
