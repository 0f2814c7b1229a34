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

    /// <summary>
    /// Those that "COMMAND" or "OBJECT: COMMAND" asks for. The end of a path names an object, and capitals matter only where they
    /// tell two commands apart.
    /// </summary>
    public static LiveCommand[] Find(string request)
    {
        var found = FindAll().Where(command => command.Answers(request, StringComparison.OrdinalIgnoreCase)).ToArray();
        var exact = Array.FindAll(found, command => command.Answers(request, StringComparison.Ordinal));
        return exact.Length > 0 ? exact : found;
    }

    public void Run() => Method.CreateDelegate<Action>(Target)();

    public override string ToString() => $"{ObjectPath}: {Name}";

    private static string? NameOf(MethodInfo method) => method.GetCustomAttribute<ContextCommandAttribute>()?.Name
        ?? (method.IsDefined(typeof(EditorButtonAttribute)) ? method.Name : null);

    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? $"{PathOf(parent)}/{transform.Name}" : transform.Name;

    private bool Answers(string request, StringComparison comparison)
    {
        var colon = request.LastIndexOf(':');
        return Name.Equals(request[(colon + 1)..].Trim(), comparison)
            && (colon < 0 || $"/{ObjectPath}".EndsWith($"/{request[..colon].Trim()}", comparison));
    }
}
