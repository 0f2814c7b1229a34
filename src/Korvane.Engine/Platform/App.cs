namespace Korvane.Engine;

/// <summary>The running application, as components see it.</summary>
public static class App
{
    public static IPlatform Platform => GameEngine.Current.Platform;

    public static string Version => Platform.Version;

    public static bool IsDevelopmentBuild => Platform.IsDevelopmentBuild;

    /// <summary>False in an authoring tool, which builds objects only to look at them.</summary>
    public static bool IsPlaying => GameEngine.Current.IsPlaying;

    public static int TargetFrameRate
    {
        get => GameEngine.Current.TargetFrameRate;
        set => GameEngine.Current.TargetFrameRate = value;
    }

    /// <summary>Asks the host to quit once this frame is over.</summary>
    public static void Quit() => GameEngine.Current.IsQuitRequested = true;
}
