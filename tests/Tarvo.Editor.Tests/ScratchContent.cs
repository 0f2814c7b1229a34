namespace Tarvo.Editor.Tests;

/// <summary>A copy of the content for the tool to change: without its levels, unless they are asked for.</summary>
public sealed class ScratchContent : IDisposable
{
    /// <summary>Two buildings on the y axis, with a rock between them.</summary>
    public const string Duel = """
        {
          "buildings": [{ "id": "home", "at": [0, -5], "side": "First" }, { "id": "enemy", "at": [0, 5], "side": "Second" }],
          "obstacles": [{ "kind": "Rock0", "at": [0, 0], "scale": 1 }]
        }
        """;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tarvo-content-");

    public ScratchContent(bool hasLevels = false)
    {
        string[] folders = hasLevels ? ["art", "config", "fonts", "pages", "levels"] : ["art", "config", "fonts"];
        foreach (var path in folders.SelectMany(folder => Content.List(folder)))
        {
            File.Copy(Path.Combine(Content.Root, path), Prepare(path));
        }
    }

    public string Root => _root.FullName;

    public static ScratchContent WithBakedDuel(bool hasLevels = false)
    {
        var content = new ScratchContent(hasLevels);
        content.Write("levels/duel.json", Duel);
        Assert.Equal(0, content.Run("bake", "duel").Code);
        return content;
    }

    public void Write(string path, string text) => File.WriteAllText(Prepare(path), text);

    public string Read(string path) => File.ReadAllText(Path.Combine(Root, path));

    /// <summary>Every file with its length and the time of its last change.</summary>
    public string[] Listing() =>
    [
        .. _root.GetFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Runs the tool on this content, and answers its exit code and all that it printed.</summary>
    public (int Code, string Output) Run(params string[] args)
    {
        using var output = new StringWriter();
        return (EditorCommand.Run([.. args, "--content", Root], output, output), output.ToString());
    }

    public void Dispose() => _root.Delete(recursive: true);

    private string Prepare(string path)
    {
        var file = new FileInfo(Path.Combine(Root, path));
        file.Directory!.Create();
        return file.FullName;
    }
}
