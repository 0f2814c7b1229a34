/*
 * Covers assorted helpers for scene objects, components, names, reflection and JSON. The host
 * supplies frames for what takes effect over time, such as destruction and updates, and a log in
 * which refused data shows up. Counter is a component whose state changes by one per update, which
 * makes a copy distinguishable from its source.
 */
using System.Text.Json;

namespace Korvane.Extensions.Tests;

public sealed class HelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Lookups_try_nearer_descendants_first_and_never_the_root()
    {
        var root = new SceneObject("X");
        // The deeper match is added first, so a search that went down one branch at a time would
        // find it before the nearer one. The root bears the same name to show that it is left out.
        var deep = root.AddChild("A").AddChild("X").Transform;
        var near = root.AddChild("X").Transform;

        Assert.Same(near, root.Transform.FindDeepChild("X"));
        Assert.Null(near.FindDeepChild("X"));
        Assert.Equal([near], root.Transform.FindAll("X", 1));
        Assert.Equal([near, deep], root.Transform.FindAll("X", 2));
    }

    [Fact]
    public void Cleared_children_are_listed_until_the_frame_ends()
    {
        var root = _host.Add(new Counter(0)).SceneObject;
        root.AddChild("Old");
        root.Transform.DestroyAllChildren();
        root.AddChild("New");

        // Destroyed children stay in the list until the frame is over, so code that counts them
        // right after clearing still sees Old next to New.
        Assert.Equal(2, root.Transform.Children.Count);
        _host.Step();
        Assert.Equal("New", Assert.Single(root.Transform.Children).Name);
    }

    [Fact]
    public void A_copied_component_has_the_same_values_and_a_life_of_its_own()
    {
        var source = _host.Add(new Counter(40));
        _host.Step();
        // The copy is taken at 41, after one update, so it carries the current count and not the
        // constructor's 40. After the source is destroyed only the copy goes on, to 42.
        var copy = source.CopyComponent(source.SceneObject.AddChild("Copy"));
        source.Destroy();
        _host.Step();

        Assert.Equal((41, 42), (source.Count, copy.Count));
    }

    [Fact]
    public void Names_become_labels()
    {
        Assert.Equal("my Field Name", "myFieldName".DisplayCamelCaseString());
        Assert.Equal("My Field Name", "_myFieldName".DisplayPrivateVarString());
        Assert.Throws<ArgumentException>("input", () => "".FirstCharToUpper());
    }

    [Fact]
    public void Derived_types_are_found_through_generic_bases()
    {
        Assert.True(ReflectionExtensions.IsSubclassOfRawGeneric(typeof(Dictionary<,>), typeof(SerializableDictionary<int, int>)));
        // The search spans the loaded assemblies and leaves out the base itself. Another type
        // derived from AsyncFuncBase, even one in this test assembly, would change the expected
        // list.
        Assert.Equal([typeof(AsyncFunc), typeof(AsyncFunc<>)], AppDomain.CurrentDomain.GetAllDerivedTypes(typeof(AsyncFuncBase)));
    }

    [Fact]
    public void Arrays_and_dictionaries_survive_json_and_uneven_lists_are_refused()
    {
        Assert.Equal("""{"Items":[1,2]}""", JsonExtensions.ToJson([1, 2]));
        Assert.Equal([1, 2], JsonExtensions.FromJson<int>(JsonExtensions.ToJson([1, 2], prettyPrint: true))!);

        var json = JsonSerializer.Serialize(new SerializableDictionary<int, string> { [4] = "a" });
        Assert.Equal("""{"_keys":[4],"_values":["a"]}""", json);
        Assert.Equal("a", JsonSerializer.Deserialize<SerializableDictionary<int, string>>(json)![4]);
        // The edit leaves two keys for one value. The whole dictionary then comes back empty, with
        // one logged error instead of an exception.
        Assert.Empty(JsonSerializer.Deserialize<SerializableDictionary<int, string>>(json.Replace("[4]", "[4,5]"))!);
        Assert.StartsWith("there are 2 _keys and 1 _values", Assert.Single(_host.Log.Errors));
    }

    private sealed class Counter(int start) : Component
    {
        public int Count { get; private set; } = start;

        protected override void OnUpdate() => Count++;
    }
}
