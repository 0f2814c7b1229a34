/*
 * Takes the first child as the cube on creation, then at start registers four buttons whose
 * callbacks recolour it. Each method marked with a range writes one angle and keeps the other two,
 * so the three sliders combine.
 */
namespace Korvane.DebugTool;

/// <summary>Shows both ways into the overlay on a cube, its first child: buttons by call, sliders by mark.</summary>
internal sealed class Example : Component
{
    private Transform _cube = null!;

    public void SetCubeColor(Color color) => _cube.SceneObject.Get<CubeRenderer>().Color = color;

    /// <summary>
    /// White is the renderer's initial colour, so this brings back the starting look.
    /// </summary>
    public void ClearColor() => SetCubeColor(Color.White);

    [DTRange("Rotate X", defaultValue: 0f, min: 0f, max: 90f, isOnMain: true)]
    public void RotateX(float rotation) => _cube.Angles = _cube.Angles with { X = rotation };

    [DTRange("Rotate Y", defaultValue: 0f, min: 0f, max: 90f, isOnMain: false)]
    public void RotateY(float rotation) => _cube.Angles = _cube.Angles with { Y = rotation };

    [DTRange("Rotate Z", defaultValue: 0f, min: 0f, max: 90f, isOnMain: false)]
    public void RotateZ(float rotation) => _cube.Angles = _cube.Angles with { Z = rotation };

    /// <summary>
    /// Needs a child at index 0; ExampleScene attaches the cube before it adds this component.
    /// </summary>
    protected override void OnCreate() => _cube = Transform.Children[0];

    protected override void OnStart()
    {
        DebugTool.CreateButton(() => SetCubeColor(Color.Red), "Make cube red", isOnMain: true);
        DebugTool.CreateButton(() => SetCubeColor(Color.Blue), "Make cube blue", isOnMain: false);
        DebugTool.CreateButton(() => SetCubeColor(Color.Green), "Make cube green", isOnMain: false);
        DebugTool.CreateButton(ClearColor, "Clear cube color", isOnMain: false);
    }
}
