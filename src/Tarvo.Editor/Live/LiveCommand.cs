using System.Reflection;
using Korvane.Extensions;

namespace Tarvo.Editor;

/// <summary>A context command or an editor button of a component in the running game.</summary>
internal sealed record LiveCommand(Component Target, string Name, MethodInfo Method)
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The names from the scene's root down to the component's object.</summary>
    public string ObjectPath => PathOf(Target.Transform);

    /// <summary>Those of every active object, in hierarchy order.</summary>
    public static IEnumerable<LiveCommand> FindAll() =>
        from component in SceneSet.Current.FindAll<Component>()
        from method in component.GetType().GetMethods(Methods)
        let name = NameOf(method)
        where name is not null
        select new LiveCommand(component, name, method);

    /// <summary>Whether this is what "COMMAND" or "OBJECT: COMMAND" asks for. The end of a path names an object.</summary>
    public bool Answers(string request)
    {
        var colon = request.LastIndexOf(':');
        return Name.Equals(request[(colon + 1)..].Trim(), StringComparison.OrdinalIgnoreCase)
            && (colon < 0 || $"/{ObjectPath}".EndsWith($"/{request[..colon].Trim()}", StringComparison.OrdinalIgnoreCase));
    }

    public void Run() => Method.CreateDelegate<Action>(Target)();

    public override string ToString() => $"{ObjectPath}: {Name}";

    private static string? NameOf(MethodInfo method) => method.GetCustomAttribute<ContextCommandAttribute>()?.Name
        ?? (method.IsDefined(typeof(EditorButtonAttribute)) ? method.Name : null);

    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? $"{PathOf(parent)}/{transform.Name}" : transform.Name;
}
