namespace Tarvo.Progression;

/// <summary>An entry of the level list: a name, and where the level's objects are loaded from.</summary>
/// <param name="name">The name of the level's file. The id starts as the same, and an authoring tool may change it.</param>
public sealed class Level(AssetReference<Template<Component>>? levelObjectRef, string id = "empty", string? name = null)
{
    private readonly AssetReference<Template<Component>>? _levelObjectRef = levelObjectRef;
    private string _id = id;

    public string Id => _id;

    public string Name { get; } = name ?? id;

    public AssetReference<Template<Component>>? LevelObjectReference => _levelObjectRef;

    public void SetId(string id) => _id = id;

    internal Level Copy() => new(_levelObjectRef, _id, Name);
}
