namespace Korvane.DebugTool;

/// <summary>A small scene to try the overlay in: a cube to turn and to colour.</summary>
public static class ExampleScene
{
    public const string Name = "OverlayExample";

    public static void Compose(SceneBuilder scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Style.Raised });
        var example = scene.Add("Example");
        example.AddChild("Cube").Add(new CubeRenderer());
        example.Add(new Example());
        DebugOverlay.AddTo(scene);
    }
}
