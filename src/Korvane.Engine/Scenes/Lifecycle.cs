/*
 * Components enter through OnRunningChanged when they begin or cease to run. A first run waits in
 * a queue until RunPendingStarts, while later runs rejoin the per-frame lists directly. Destroyed
 * components and objects wait in another queue until RemoveDestroyed runs their last callbacks and
 * detaches them.
 */
namespace Korvane.Engine;

/// <summary>Keeps the queues that carry components through their life: pending starts, per-frame lists and destruction.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Component> _pendingStarts = new();
    private readonly Queue<IDestroyable> _destroyed = new();
    private readonly List<Component> _leaving = [];

    public TickList PhysicsSteps { get; } = new(Callbacks.PhysicsStep, "OnPhysicsStep", 0);

    public TickList Updates { get; } = new(Callbacks.Update, "OnUpdate", 1);

    public TickList LateUpdates { get; } = new(Callbacks.LateUpdate, "OnLateUpdate", 2);

    /// <summary>Components whose object has changed. Used as a stack, since telling one may change further objects.</summary>
    public List<Component> Affected { get; } = [];

    /// <summary>
    /// Callbacks may append entries and notify them in a nested call, which must remove its own
    /// before returning. With entries 0 to 2 here, a nested call starts at 3 and leaves the count
    /// at 3 again.
    /// </summary>
    public void NotifyAffected(int first)
    {
        var end = Affected.Count;
        for (var i = first; i < end; i++)
        {
            Affected[i].FollowObject();
        }

        Affected.RemoveRange(first, end - first);
    }

    public void OnRunningChanged(Component component)
    {
        if (!component.IsRunning)
        {
            PhysicsSteps.Remove(component);
            Updates.Remove(component);
            LateUpdates.Remove(component);
        }
        else if (component.IsStarted)
        {
            BeginTicking(component);
        }
        else
        {
            _pendingStarts.Enqueue(component);
        }
    }

    public void RunPendingStarts()
    {
        while (_pendingStarts.TryDequeue(out var component))
        {
            // A component switched off and on before its start is queued twice, and one switched
            // off stays unstarted; both are skipped here.
            if (component.IsRunning && !component.IsStarted)
            {
                // Set and listed before OnStart, so that a component disabling itself there is
                // taken off the lists again.
                component.IsStarted = true;
                BeginTicking(component);
                component.Call(Callbacks.Start);
            }
        }
    }

    public void RemoveAtEndOfFrame(IDestroyable destroyed) => _destroyed.Enqueue(destroyed);

    public void RemoveDestroyed()
    {
        // Whatever OnDestroy destroys in turn is handled in this same loop.
        while (_destroyed.TryDequeue(out var destroyed))
        {
            if (destroyed is Component component)
            {
                component.FinishDestruction();
                component.SceneObject.Remove(component);
            }
            else if (destroyed is SceneObject root)
            {
                root.CollectInChildren(_leaving, includeInactive: true);
                _leaving.ForEach(static each => each.FinishDestruction());
                _leaving.Clear();
                root.Transform.Detach();
            }
        }
    }

    private void BeginTicking(Component component)
    {
        PhysicsSteps.Add(component);
        Updates.Add(component);
        LateUpdates.Add(component);
    }
}
