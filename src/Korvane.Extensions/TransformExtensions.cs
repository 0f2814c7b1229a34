using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvane.Extensions;

/// <summary>Finding, clearing and moving the objects below a transform.</summary>
public static class TransformExtensions
{
    /// <summary>A descendant by name. At every level the direct children are tried before any of their subtrees.</summary>
    public static Transform? FindDeepChild(this Transform parent, string name) =>
        parent.Find(name)
        ?? parent.Children.Select(child => child.FindDeepChild(name)).FirstOrDefault(found => found is not null);

    /// <summary>The children still count as children until the frame ends. Does nothing in an authoring tool.</summary>
    public static void DestroyAllChildren(this Transform transform)
    {
        if (App.IsPlaying)
        {
            Array.ForEach([.. transform.Children], child => child.SceneObject.Destroy());
        }
    }

    public static void SetActiveAllChildren(this Transform transform, bool isActive) =>
        Array.ForEach([.. transform.Children], child => child.SceneObject.SetActive(isActive));

    public static void Unchild(this Transform transform) => transform.SetParent(null, keepWorldPlacement: true);

    /// <summary>Every descendant of that name down to a depth, level by level.</summary>
    public static Transform[] FindAll(this Transform root, string name, int depth)
    {
        var found = new List<Transform>();
        for (var level = root.Children; depth > 0 && level.Count > 0; depth--)
        {
            found.AddRange(level.Where(each => each.Name == name));
            level = [.. level.SelectMany(each => each.Children)];
        }

        return [.. found];
    }

    /// <summary>Adds a component of the same type with the same field values, but a life of its own, to another object.</summary>
    public static T CopyComponent<T>(this T source, SceneObject destination)
        where T : Component
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var copy = (T)RuntimeHelpers.GetUninitializedObject(source.GetType());
        for (var type = source.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            Array.ForEach(type.GetFields(declared), field => field.SetValue(copy, field.GetValue(source)));
        }

        copy.IsEnabled = source.IsEnabled;
        return destination.Add(copy);
    }
}
