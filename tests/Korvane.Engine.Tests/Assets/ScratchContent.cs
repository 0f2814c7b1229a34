namespace Korvane.Engine.Tests;

/// <summary>An empty content folder that stands in for the shipped one while it lives.</summary>
internal sealed class ScratchContent : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("content-");
    private readonly IDisposable _scope;

    public ScratchContent() => _scope = Content.Use(_folder.FullName);

    public void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(_folder.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Writes a sprite one world unit square.</summary>
    public Sprite Sprite(string name, string shapes, string attributes = "")
    {
        Write($"art/{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100' {attributes}>{shapes}</svg>");
        return Content.Sprite(name);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _folder.Delete(recursive: true);
    }
}
