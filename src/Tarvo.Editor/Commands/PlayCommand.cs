/*
 * Opens the game in the authoring window, on one of two saves. Without a level the whole campaign
 * boots on the "campaign" save. With one, the name and the template are checked first, and the
 * window then calls BootInto on the "level" save.
 */
using System.CommandLine;
using Korvane.Extensions;
using Tarvo.Desktop;
using Tarvo.Match;
using Tarvo.Scenes;

namespace Tarvo.Editor;

/// <summary>`play`: the game in development mode, whole or on one level.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var level = new Argument<string?>("level")
        {
            Description = "A level to play over and over, without the tutorial; it need not be in the campaign",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("play", "Play on a separate save, and command live objects from the terminal") { level };
        command.SetAction(line =>
        {
            var output = line.InvocationConfiguration.Output;
            if (line.GetValue(level) is not { } name)
            {
                return AuthoringWindow.Run("campaign", output, DesktopGame.Boot);
            }

            // A level that cannot be played is refused before a window opens.
            LevelTemplate.Load(Known.Level(name));
            return AuthoringWindow.Run("level", output, host => BootInto(name, host.Engine, DesktopGame.ServicesOf(host)));
        });
        return command;
    }

    public static void BootInto(string level, GameEngine engine, GameServices services)
    {
        // The flag is set before the boot, so the tutorial already counts as completed when the
        // game starts on the level.
        PrefsExtensions.SetBool(Tutorial.CompletedKey, true);
        Game.Boot(engine, services with { DebugLevel = level });
    }
}
