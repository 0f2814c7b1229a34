namespace Tarvo.Services;

/// <summary>Passes the engine's ticks on to listeners that are not components.</summary>
public sealed class UpdateProvider : Component
{
    public event Action? UpdateTick;

    public event Action? PhysicsStepTick;

    public event Action? LateFrameTick;

    protected override void OnUpdate() => UpdateTick?.Invoke();

    protected override void OnPhysicsStep() => PhysicsStepTick?.Invoke();

    protected override void OnLateUpdate() => LateFrameTick?.Invoke();
}
