/*
 * Looks up the asset kind, settles on a file name, and saves the kind's defaults under the content
 * root. Both an unfit name and an existing file are refused before anything is written.
 */
using System.CommandLine;

namespace Tarvo.Editor;

/// <summary>`new`: writes a configuration asset with its defaults. It never replaces a file.</summary>
internal static class NewCommand
{
    public static Command Create()
    {
        var kinds = AssetKind.All.Select(each => $"{each.Name} ({each.Menu.Path})");
        var kind = new Argument<string>("kind") { Description = string.Join('\n', kinds) };
        var name = new Argument<string?>("name")
        {
            Description = "The file's name without .json, in place of the kind's default",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("new", "Write a configuration asset with its defaults") { kind, name };
        command.SetAction(line => line.InvocationConfiguration.Output.WriteLine(
            $"Wrote {Write(AssetKind.Find(line.GetRequiredValue(kind)), line.GetValue(name))}"));
        return command;
    }

    private static string Write(AssetKind kind, string? name)
    {
        name ??= kind.Menu.FileName;
        // The empty name is ruled out first, as name[0] would throw on it. "wave 2-b" passes;
        // "-b", "a.json" and "a/b" do not, so a name can't lead into another folder. The kind's
        // default name goes through the same test.
        if (name.Length == 0 || !char.IsAsciiLetterOrDigit(name[0]) || !name.All(IsAllowed))
        {
            throw new RefusalException($"'{name}' is no file name: use letters and digits, with blanks, - or _ between them.");
        }

        var path = kind.PathOf(name);
        if (Content.Exists(path))
        {
            throw new RefusalException($"{path} is already there: give another name.");
        }

        Content.Save(path, kind.CreateDefault());
        // Content takes paths relative to its root; the user is shown the path with the root in
        // front.
        return Path.Combine(Content.Root, path);

        static bool IsAllowed(char character) => char.IsAsciiLetterOrDigit(character) || character is ' ' or '-' or '_';
    }
}
