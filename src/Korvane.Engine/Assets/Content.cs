using System.Collections.Concurrent;

namespace Korvane.Engine;

/// <summary>
/// The files that a designer changes. Paths are relative to the content folder and written with forward slashes.
/// Anything missing or malformed is a <see cref="ContentException"/>. Safe to call from worker threads.
/// </summary>
public static class Content
{
    private const string FolderName = "content";

    // Decoded art and fonts outlive an engine, so that a process that boots many times pays for them once.
    private static readonly ConcurrentDictionary<string, ContentFolder> Folders = new();
    private static ContentFolder? _current;

    /// <summary>The content folder: unless set, the nearest one at or above the program's own folder.</summary>
    public static string Root
    {
        get => Current.Root;
        set => _current = Open(value);
    }

    public static IReadOnlyCollection<Font> Fonts => Current.Fonts;

    public static IReadOnlyCollection<Material> Materials => Current.Materials;

    /// <summary>The name of every picture, as <see cref="Sprite"/> takes it.</summary>
    public static IEnumerable<string> SpriteNames => List("art", "*.svg").Select(path => path["art/".Length..^".svg".Length]);

    private static ContentFolder Current => _current ??= Open(FindRoot());

    /// <summary>Reads from another folder until the answer is disposed.</summary>
    public static IDisposable Use(string root)
    {
        var scope = new RootScope(_current);
        Root = root;
        return scope;
    }

    /// <summary>Reads and validates a JSON file. Every call gives a fresh object.</summary>
    public static T Load<T>(string path) => Current.Load<T>(path);

    /// <summary>Writes a JSON file whole or not at all.</summary>
    public static void Save<T>(string path, T asset) => Current.Save(path, asset);

    /// <summary>Writes a file that has a layout of its own, whole or not at all.</summary>
    public static void SaveText(string path, string text) => Current.SaveText(path, text);

    /// <summary>Removes a file, if it is there.</summary>
    public static void Delete(string path) => Current.Delete(path);

    public static bool Exists(string path) => Current.Exists(path);

    /// <summary>The paths of the files in a folder and below it, in ordinal order; none if there is no such folder.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*") => Current.List(folder, pattern);

    /// <summary>The picture art/NAME.svg.</summary>
    public static Sprite Sprite(string name) => Current.Sprite(name);

    /// <summary>A font of fonts/fonts.json.</summary>
    public static Font Font(string name = "default") => Current.Font(name);

    /// <summary>A material of config/materials.json.</summary>
    public static Material Material(string name) => Current.Material(name);

    /// <summary>
    /// Decodes the default font and all the art on other threads, so that a launch overlaps that work with opening the
    /// window. A fault may be left in the task: whoever asks for the faulty file meets it again.
    /// </summary>
    public static Task DecodeAhead() => Task.WhenAll(
        Task.Run(() => Font().Primary),
        Task.Run(() =>
        {
            foreach (var name in SpriteNames)
            {
                Sprite(name).Prepare();
            }
        }));

    private static ContentFolder Open(string root) =>
        Folders.GetOrAdd(Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)), full => new ContentFolder(full));

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new ContentException(FolderName, "", $"there is no such folder at or above {AppContext.BaseDirectory}");
    }

    private sealed class RootScope(ContentFolder? previous) : IDisposable
    {
        public void Dispose() => _current = previous;
    }
}
