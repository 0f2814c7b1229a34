/*
 * Draws a level to a PNG and reports the full path written. The action checks the name against the
 * content, loads the design and picks the file, and Draw turns bad file names and failed writes
 * into refusals.
 */
using System.CommandLine;
using Tarvo.Battle;

namespace Tarvo.Editor;

/// <summary>`view`: a picture of a level with its gizmos.</summary>
internal static class ViewCommand
{
    public static Command Create()
    {
        var level = new Argument<string>("level") { Description = "A level's name" };
        var target = new Option<string?>("--out") { Description = "The PNG to write; LEVEL.png without it", HelpName = "FILE" };
        var command = new Command("view", "Draw a level with its cells, tower ranges, camera frame and the ways being edited")
        {
            level,
            target,
        };
        command.SetAction(line =>
        {
            var design = LevelDesign.Load(Known.Level(line.GetRequiredValue(level)));
            // For a level named "a", leaving out --out gives "a.png", relative to the current
            // directory.
            var file = line.GetValue(target) ?? $"{design.Name}.png";
            Draw(design, file);
            line.InvocationConfiguration.Output.WriteLine($"Wrote {Path.GetFullPath(file)}");
        });
        return command;
    }

    private static void Draw(LevelDesign design, string file)
    {
        // Checked before LevelPicture starts an engine, so a wrong ending costs no drawing.
        // Capitals do not matter: ".PNG" passes.
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new RefusalException($"--out takes a file ending in .png, not '{file}'.");
        }

        // Only file system errors become refusals here; a refusal from the drawing itself passes
        // through unchanged.
        try
        {
            LevelPicture.Save(design, RouteFile.Find(design.Name), file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new RefusalException($"{file} cannot be written: {error.Message}");
        }
    }
}
