namespace Tarvo.Battle;

/// <summary>Swings its object to and fro about the angle that it was placed at.</summary>
/// <param name="halfRotation">The degrees that it swings to either side, about each axis.</param>
/// <param name="duration">The seconds from one side to the other.</param>
public sealed class SimpleNotifierPendulum(Vector3 halfRotation, float duration = 1f) : Component
{
    private readonly Vector3 _halfRotation = halfRotation;
    private readonly float _duration = duration;

    protected override void OnStart()
    {
        Transform.LocalAngles -= _halfRotation;
        Transform.TweenLocalRotation(Transform.LocalAngles + (2f * _halfRotation), _duration).LoopForever(LoopKind.Yoyo);
    }
}
