namespace Tarvo.Battle;

/// <summary>Spins its object without end.</summary>
/// <param name="rotation">Degrees a second about each axis.</param>
public sealed class SimpleRotator(Vector3 rotation, float speed = 1f, RotationSpace space = RotationSpace.Self) : Component
{
    private readonly Vector3 _rotation = rotation;
    private readonly float _speed = speed;
    private readonly RotationSpace _space = space;

    protected override void OnUpdate() => Transform.Rotate(_rotation * Time.Delta * _speed, _space);
}
