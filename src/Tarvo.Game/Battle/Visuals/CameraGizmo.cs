namespace Tarvo.Battle;

/// <summary>Fits the camera to the level on its object while that is being authored, and frames what a player will see.</summary>
public sealed class CameraGizmo(float targetBaseSize = 14f) : Component, IGizmoSource
{
    private readonly float _targetBaseSize = targetBaseSize;

    public void DrawGizmos(Gizmos gizmos)
    {
        var camera = Camera.Main;
        camera.Size = _targetBaseSize * SceneObject.Get<LevelInfo>().CameraSizeMultiplier;
        gizmos.Color = Color.Green;
        gizmos.Matrix = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        gizmos.WireBox(Vector3.Zero, 2f * camera.Size * new Vector3(camera.Aspect, 1f, 0f));
    }
}
