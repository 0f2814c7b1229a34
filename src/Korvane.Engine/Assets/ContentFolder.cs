/*
 * Gives access to the files below one root by relative paths with forward slashes. Read, Save and
 * SaveText send their path through Resolve, which refuses one that could leave the root, and they
 * report I/O failures as ContentException with the relative path. Fonts and materials come from
 * their catalogues on first use, sprites one by one by name. What has been read is kept, so a
 * later change on disk does not show in it.
 */
using System.Collections.Concurrent;

namespace Korvane.Engine;

/// <summary>One content folder, with the sprites, fonts and materials read from it so far.</summary>
internal sealed class ContentFolder
{
    private const string FontsPath = "fonts/fonts.json";
    private const string MaterialsPath = "config/materials.json";

    private readonly ConcurrentDictionary<string, Sprite> _sprites = new();
    private readonly Lazy<Dictionary<string, Font>> _fonts;
    private readonly Lazy<Dictionary<string, Material>> _materials;

    public ContentFolder(string root)
    {
        Root = root;
        // PublicationOnly does not keep an exception, so a catalogue that failed to load is tried
        // again on the next access. Threads that race may each load it, but all get the first
        // result published.
        _fonts = new(() => Load<FontCatalogue>(FontsPath).Open(this), LazyThreadSafetyMode.PublicationOnly);
        _materials = new(() => Load<MaterialCatalogue>(MaterialsPath).Open(), LazyThreadSafetyMode.PublicationOnly);
    }

    public string Root { get; }

    public IReadOnlyCollection<Font> Fonts => _fonts.Value.Values;

    public IReadOnlyCollection<Material> Materials => _materials.Value.Values;

    public bool Exists(string path) => StaysInside(path) && File.Exists(Path.Combine(Root, path));

    public T Load<T>(string path) => ContentJson.Read<T>(path, Read(path));

    public byte[] Read(string path)
    {
        try
        {
            return File.ReadAllBytes(Resolve(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var isMissing = error is FileNotFoundException or DirectoryNotFoundException;
            throw new ContentException(path, "", isMissing ? "the file is missing" : $"cannot be read: {error.Message}");
        }
    }

    public void Save<T>(string path, T asset) => SaveText(path, ContentJson.Write(asset));

    public void SaveText(string path, string text)
    {
        var target = Resolve(path);
        // The text goes to a neighbouring file first and is then moved over the target, so a write
        // that fails halfway leaves the previous content in place.
        var draft = target + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(draft, text);
            File.Move(draft, target, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "", $"cannot be written: {error.Message}");
        }
    }

    public void Delete(string path)
    {
        try
        {
            // A path that is missing or leads outside the folder makes Exists false, so deleting
            // it does nothing and throws nothing.
            if (Exists(path))
            {
                File.Delete(Resolve(path));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "", $"cannot be deleted: {error.Message}");
        }
    }

    public IReadOnlyList<string> List(string folder, string pattern)
    {
        // Without the trim, "art/" would split into "art" and an empty step, and Resolve would
        // refuse it.
        var full = Resolve(folder.TrimEnd('/'));
        var files = Directory.Exists(full) ? Directory.GetFiles(full, pattern, SearchOption.AllDirectories) : [];
        // Slashes make each result usable as a path for Read, and ordinal sorting makes the order
        // independent of culture and file system.
        return [.. files.Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Threads that race may each read the file, but all receive the one stored instance. A failed
    /// read stores nothing, so the next call tries again.
    /// </summary>
    public Sprite Sprite(string name) => _sprites.GetOrAdd(name, static (key, folder) => folder.ReadSprite(key), this);

    public Font Font(string name) =>
        _fonts.Value.GetValueOrDefault(name) ?? throw new ContentException(FontsPath, "", $"has no font '{name}'");

    public Material Material(string name) =>
        _materials.Value.GetValueOrDefault(name) ?? throw new ContentException(MaterialsPath, "", $"has no material '{name}'");

    // The same rule on every platform, so that content that loads on one loads on all.
    private static bool StaysInside(string path) =>
        path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && path.Split('/').All(step => step is not ("" or "." or ".."));

    /// <summary>
    /// Path.Combine drops the root when the second path is absolute. "/a" is caught because it
    /// splits into an empty step and "a", and "art/../a" because of its "..".
    /// </summary>
    private string Resolve(string path) =>
        StaysInside(path) ? Path.Combine(Root, path) : throw new ContentException(path, "", "is not a path inside its folder");

    private Sprite ReadSprite(string name)
    {
        var path = $"art/{name}.svg";
        return new Sprite(name, new SvgArt(path, Read(path)));
    }
}
