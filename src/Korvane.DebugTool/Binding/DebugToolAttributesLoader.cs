/*
 * Turns members marked with DTButton, DTRange or DTToggle into widgets through DebugTool's static
 * Create methods. DebugTool.OnStart calls Initialize once its OnCreate has set the instance that
 * those methods need. BindTools picks out the components whose type has a mark, Bind sets the
 * order of the kinds, and BindMethods and BindValues make a callback for each member. A method of
 * the wrong shape, or a field or property that refuses its value, is logged and the scan goes on.
 */
using System.Reflection;

namespace Korvane.DebugTool;

/// <summary>Registers a widget for each marked member of the components on active objects.</summary>
public sealed class DebugToolAttributesLoader : DebugToolBehaviour
{
    /// <summary>
    /// Static members are left out, and reflection does not return a base class's private members
    /// for a derived type, so marks on those make no widget.
    /// </summary>
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Scans the loaded scenes. Every call registers all that it finds, whatever an earlier one has.</summary>
    public void Initialize() => BindTools();

    /// <summary>A type's own members before its base's, each as declared: reflection promises no order.</summary>
    private static IEnumerable<(TMember Member, TMark Mark, string Description)> Marked<TMember, TMark>(TMember[] members)
        where TMember : MemberInfo
        where TMark : DebugToolAttribute =>
        from member in members
        let mark = member.GetCustomAttribute<TMark>()
        where mark is not null
        orderby Depth(member.DeclaringType) descending, member.MetadataToken
        select (member, mark, mark.Description == "" ? member.Name : mark.Description);

    /// <summary>
    /// Counts the type and its bases: object gives 1, a class directly under it 2. Sorting by this
    /// in descending order puts the most derived type's members first.
    /// </summary>
    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);

    private void BindTools()
    {
        // Most components of a scene are images and labels, and reading a type's attributes is slow.
        var hasMarks = new Dictionary<Type, bool>();
        foreach (var component in SceneSet.Current.FindAll<Component>())
        {
            // The dictionary holds one answer per type, but binding is per component, so two
            // components of one marked type give two sets of widgets.
            var type = component.GetType();
            if (!hasMarks.TryGetValue(type, out var isMarked))
            {
                hasMarks[type] = isMarked = type.GetMembers(InstanceMembers)
                    .Any(member => Attribute.IsDefined(member, typeof(DebugToolAttribute)));
            }

            if (isMarked)
            {
                Bind(component);
            }
        }
    }

    private void Bind(Component component)
    {
        BindMethods<DTButton, Action>(component, (action, text, mark) => DebugTool.CreateButton(action, text, mark.IsOnMain));
        BindValues<DTRange, float>(component, (action, text, mark) =>
            DebugTool.CreateRange(action, text, mark.DefaultValue, mark.Min, mark.Max, mark.IsOnMain));
        BindValues<DTToggle, bool>(component, (action, text, mark) =>
            DebugTool.CreateToggle(action, text, mark.DefaultValue, mark.IsOnMain));
    }

    private void BindMethods<TMark, TAction>(Component component, Action<TAction, string, TMark> register)
        where TMark : DebugToolAttribute
        where TAction : Delegate
    {
        foreach (var (method, mark, description) in Marked<MethodInfo, TMark>(component.GetType().GetMethods(InstanceMembers)))
        {
            // A null here means that MakeAction has already logged the failure, so only this
            // method is skipped.
            if (MakeAction<TAction>(component, method) is { } action)
            {
                register(action, description, mark);
            }
        }
    }

    private void BindValues<TMark, TValue>(Component component, Action<Action<TValue>, string, TMark> register)
        where TMark : DebugToolAttribute
    {
        var type = component.GetType();
        // A marked method takes the new value as its argument, so it shares the registering code
        // with fields and properties.
        BindMethods(component, register);
        foreach (var (field, mark, description) in Marked<FieldInfo, TMark>(type.GetFields(InstanceMembers)))
        {
            // The value is boxed and set by reflection, so a mismatch shows only when it is set: a
            // float goes into a double field, but an int field throws ArgumentException.
            Guard("field", field, () => register(value => field.SetValue(component, value), description, mark));
        }

        foreach (var (property, mark, description) in Marked<PropertyInfo, TMark>(type.GetProperties(InstanceMembers)))
        {
            Guard("property", property, () => register(value => property.SetValue(component, value), description, mark));
        }
    }

    private TAction? MakeAction<TAction>(Component component, MethodInfo method)
        where TAction : Delegate
    {
        try
        {
            // The signature must fit the delegate: for DTRange, a void method with one float
            // parameter. Anything else throws here, before a widget is made.
            return method.CreateDelegate<TAction>(component);
        }
        catch (Exception error)
        {
            Err($"Exception in method: '{method.Name}' of '{component.GetType().FullName}. {error.Message}'", component);
            return null;
        }
    }

    /// <summary>Registering applies the default, which is where a member of the wrong type shows.</summary>
    private void Guard(string kind, MemberInfo member, Action register)
    {
        try
        {
            register();
        }
        catch (ArgumentException error)
        {
            Err($"Exception in {kind}: '{member.Name}' of '{member.ReflectedType?.FullName}'. {error.Message}");
        }
    }
}
