namespace Korvane.Engine;

/// <summary>Looks straight down the z axis at the world, centred on its object.</summary>
public sealed class Camera(float size = 5f) : Component
{
    /// <summary>The running camera that was enabled last.</summary>
    public static Camera Main =>
        Running ?? SceneSet.Current.Find<Camera>() ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float Size { get; set; } = size;

    public float Aspect => (float)Screen.Width / Screen.Height;

    public Color Background { get; set; } = GameEngine.MarginColor;

    internal static Camera? Running => GameEngine.Current.Cameras is [.., var last] ? last : null;

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Transform.Position.AsVector2())
        * Matrix3x2.CreateScale(ScreenUnitsPerWorldUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2f);

    private float ScreenUnitsPerWorldUnit => Screen.Height / (2f * Size);

    /// <summary>The point of the plane z = 0 under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 point) =>
        (Transform.Position.AsVector2() + ((point - (Screen.Size / 2f)) / ScreenUnitsPerWorldUnit)).WithZ();

    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.AsVector2(), WorldToScreenMatrix);

    protected override void OnEnable() => GameEngine.Current.Cameras.Add(this);

    protected override void OnDisable() => GameEngine.Current.Cameras.Remove(this);
}
