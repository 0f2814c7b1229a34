namespace Tarvo.Desktop.Tests;

/// <summary>A folder that lasts as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("tarvo-").FullName;

    /// <summary>The names of the files directly in it, in order.</summary>
    public string[] Files => [.. Directory.GetFiles(Root).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal)];

    /// <summary>All that a game on this data folder has logged so far, in the files that are plain files.</summary>
    public string Log => Directory.Exists(this["logs"])
        ? string.Concat(Directory.GetFiles(this["logs"]).Where(FileKind.IsPlainFile).Order().Select(Read))
        : "";

    /// <summary>The values in prefs.json as it stands; none if there is no such file.</summary>
    public Dictionary<string, object> Saved => File.Exists(this["prefs.json"])
        ? SaveFormat.Read(File.ReadAllBytes(this["prefs.json"]), key => Assert.Fail($"A bad value under {key}"))!
        : [];

    public string this[string name] => Path.Combine(Root, name);

    /// <summary>Reads a file that may be open for writing.</summary>
    public string Read(string name)
    {
        using var reader = new StreamReader(File.Open(this[name], FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
