using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvane.Engine;

/// <summary>The running components that override one per-frame callback, in the order in which they began to run.</summary>
internal sealed class TickList(Callbacks step, string methodName, int slotIndex)
{
    private readonly List<Component?> _components = [];
    private readonly Dictionary<Type, bool> _overrides = [];
    private bool _hasGaps;

    public void Add(Component component)
    {
        if (IsOverriddenBy(component.GetType()))
        {
            _components.Add(component);
            component.TickSlots[slotIndex] = _components.Count;
        }
    }

    /// <summary>Leaves a gap, so that removing is cheap and safe in the middle of a tick.</summary>
    public void Remove(Component component)
    {
        ref var slot = ref component.TickSlots[slotIndex];
        if (slot > 0)
        {
            _components[slot - 1] = null;
            slot = 0;
            _hasGaps = true;
        }
    }

    public void Tick()
    {
        CloseGaps();
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            _components[i]?.Call(step);
        }
    }

    private void CloseGaps()
    {
        if (!_hasGaps)
        {
            return;
        }

        _hasGaps = false;
        _components.RemoveAll(static component => component is null);
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i]!.TickSlots[slotIndex] = i + 1;
        }
    }

    private bool IsOverriddenBy(Type type)
    {
        if (!_overrides.TryGetValue(type, out var isOverridden))
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            _overrides[type] = isOverridden = method?.DeclaringType != typeof(Component);
        }

        return isOverridden;
    }

    /// <summary>A component's position in each list, counted from 1; 0 where it is not listed.</summary>
    [InlineArray(3)]
    internal struct Slots
    {
        private int _first;
    }
}
