namespace Tarvo.Editor.Tests;

/// <summary>A copy of the content without its levels, for the tool to change.</summary>
public sealed class ScratchContent : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tarvo-content-");

    public ScratchContent()
    {
        foreach (var path in new[] { "art", "config", "fonts" }.SelectMany(folder => Content.List(folder)))
        {
            File.Copy(Path.Combine(Content.Root, path), Prepare(path));
        }
    }

    public string Root => _root.FullName;

    public void Write(string path, string text) => File.WriteAllText(Prepare(path), text);

    public string Read(string path) => File.ReadAllText(Path.Combine(Root, path));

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
