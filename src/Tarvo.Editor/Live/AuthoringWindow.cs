using Tarvo.Desktop;

namespace Tarvo.Editor;

/// <summary>The game's window in development mode, with the terminal attached and a save that is not the player's.</summary>
internal static class AuthoringWindow
{
    /// <param name="saveName">Keeps the saves of different uses apart.</param>
    public static int Run(string saveName, TextWriter output, Action<HostContext> boot)
    {
        var prompt = new CommandPrompt(output);
        var options = new HostOptions
        {
            DataDirectory = Path.Combine($"{DataFolder.DefaultRoot}-authoring", saveName),
            IsDevelopmentBuild = true,
            BetweenFrames = prompt.AnswerNext,
        };
        return DesktopHost.Run(options, host =>
        {
            boot(host);
            output.WriteLine($"The save and the logs are in {options.DataDirectory}");
            output.WriteLine(CommandPrompt.Help);
            prompt.Listen(Console.In);
        });
    }
}
