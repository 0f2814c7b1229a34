namespace Korvane.Engine;

/// <summary>Lets the authoring tool write a new asset of this type, with its defaults, under a default file name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetMenuAttribute(string path, string fileName, int order = 0) : Attribute
{
    public string Path { get; } = path;

    public string FileName { get; } = fileName;

    public int Order { get; } = order;
}
