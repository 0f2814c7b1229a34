/*
 * Opens an authoring window and loads the example scene into its engine at once, under the command
 * name `example`, with messages going to the command's output.
 */
using System.CommandLine;
using Korvane.DebugTool;

namespace Tarvo.Editor;

/// <summary>`example`: the developer's overlay in a scene without the game.</summary>
internal static class ExampleCommand
{
    public static Command Create()
    {
        var command = new Command("example", "Open a small scene for trying the developer's overlay");
        command.SetAction(line => AuthoringWindow.Run(
            "example",
            line.InvocationConfiguration.Output,
            host => host.Engine.Scenes.LoadNow(ExampleScene.Name, ExampleScene.Compose)));
        return command;
    }
}
