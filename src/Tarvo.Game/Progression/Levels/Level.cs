namespace Tarvo.Progression;

/// <summary>An entry of the level list: a name, and where the level's objects are loaded from.</summary>
public sealed class Level(AssetReference<Template<Component>>? levelObjectRef, string id = "empty")
{
    private readonly AssetReference<Template<Component>>? _levelObjectRef = levelObjectRef;
    private string _id = id;

    public string Id => _id;

    public AssetReference<Template<Component>>? LevelObjectReference => _levelObjectRef;

    public void SetId(string id) => _id = id;

    internal Level Copy() => new(_levelObjectRef, _id);
}
