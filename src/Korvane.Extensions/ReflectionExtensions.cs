using System.Reflection;

namespace Korvane.Extensions;

/// <summary>Questions about the program's own types.</summary>
public static class ReflectionExtensions
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The instance fields of a type and of its base, then the public properties of each. Duplicates stay.</summary>
    public static MemberInfo[] GetAllPublicMembers(this Type type, bool getPrivate)
    {
        var fields = getPrivate ? Public | BindingFlags.NonPublic : Public;
        return
        [
            .. type.GetFields(fields),
            .. type.BaseType?.GetFields(fields) ?? [],
            .. type.GetProperties(Public),
            .. type.BaseType?.GetProperties(Public) ?? [],
        ];
    }

    public static Type[] GetAllDerivedTypes(this AppDomain aAppDomain, Type aType) =>
        [.. AllTypes(aAppDomain).Where(type => type.IsSubclassOf(aType))];

    public static Type[] GetAllDerivedGenericTypes(this AppDomain aAppDomain, Type aType) =>
        [.. AllTypes(aAppDomain).Where(type => IsSubclassOfRawGeneric(aType, type))];

    /// <summary>Whether a type or one of its bases is <paramref name="generic"/>, whatever its type arguments.</summary>
    public static bool IsSubclassOfRawGeneric(Type generic, Type? toCheck) =>
        toCheck is not null
        && toCheck != typeof(object)
        && (generic == (toCheck.IsGenericType ? toCheck.GetGenericTypeDefinition() : toCheck)
            || IsSubclassOfRawGeneric(generic, toCheck.BaseType));

    private static IEnumerable<Type> AllTypes(AppDomain domain) =>
        domain.GetAssemblies().SelectMany(assembly => assembly.GetTypes());
}
