namespace Korvane.Engine;

/// <summary>A recipe for an object tree, known by a component on its root.</summary>
/// <param name="build">Puts a fresh draft together and returns that component.</param>
public sealed class Template<T>(Func<T> build)
    where T : Component
{
    /// <summary>A copy that is not alive yet, to be made part of a scene or of another template.</summary>
    public T Draft() => build();

    /// <summary>A live copy, whose creation steps run inside this call. Injecting it is up to the caller.</summary>
    public T Instantiate(Transform? parent = null) => BringToLife(build(), parent);

    /// <summary>A live copy at a world position and rotation.</summary>
    public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = build();
        copy.Transform.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return BringToLife(copy, parent);
    }

    internal static T BringToLife(T copy, Transform? parent)
    {
        if (parent is null)
        {
            SceneSet.Current.Active.Add(copy.SceneObject);
        }
        else
        {
            copy.Transform.SetParent(parent);
        }

        return copy;
    }
}
