/*
 * Looks services up by type, first in its own provider and then up the chain of parents, and
 * writes them into marked fields by reflection. Injecting a tree handles an object's components
 * before its children. The bindings must be complete before construction, which turns them into a
 * fixed provider.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;

namespace Korvane.Engine;

/// <summary>Fills <see cref="InjectAttribute"/> fields from its own bindings, then its parent's. It binds itself.</summary>
public sealed class Container
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> MarkedFields = new();

    private readonly ServiceProvider _services;
    private readonly Container? _parent;

    internal Container(Bindings bindings, Container? parent)
    {
        // Must come before the provider is built, since later additions to the collection would
        // not reach it.
        bindings.Bind(this);
        _services = bindings.Services.BuildServiceProvider();
        _parent = parent;
    }

    public T Resolve<T>()
        where T : class => (T?)Find(typeof(T)) ?? throw new InvalidOperationException($"Nothing is bound to {typeof(T).Name}.");

    /// <summary>Injects every component of an object tree, on inactive objects too.</summary>
    public void Inject(SceneObject root)
    {
        for (var i = 0; i < root.Components.Count; i++)
        {
            Inject(root.Components[i]);
        }

        for (var i = 0; i < root.Transform.Children.Count; i++)
        {
            Inject(root.Transform.Children[i].SceneObject);
        }
    }

    public void Inject(Component component)
    {
        // The field list is worked out once per concrete type. A missing binding throws part-way,
        // leaving the fields before it already set.
        foreach (var field in MarkedFields.GetOrAdd(component.GetType(), FindMarkedFields))
        {
            var value = Find(field.FieldType)
                ?? throw new InvalidOperationException($"Nothing is bound to {field.FieldType.Name}, which {component} needs.");
            field.SetValue(component, value);
        }
    }

    internal void Initialize()
    {
        // Finds this container's own bindings made under the interface itself, not its parent's,
        // in the order they were bound; one that a later binding replaced is initialized too.
        foreach (var service in _services.GetServices<IStartupService>())
        {
            service.Initialize();
        }
    }

    private static FieldInfo[] FindMarkedFields(Type? type)
    {
        // Reflection does not return a base class's private fields from a derived type, so each
        // level lists just its own and recursion adds the base's first, stopping at Component.
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type is null || type == typeof(Component)
            ? []
            : [.. FindMarkedFields(type.BaseType), .. type.GetFields(declared).Where(IsMarked)];
    }

    private static bool IsMarked(FieldInfo field) => field.IsDefined(typeof(InjectAttribute));

    private object? Find(Type type) => _services.GetService(type) ?? _parent?.Find(type);
}
