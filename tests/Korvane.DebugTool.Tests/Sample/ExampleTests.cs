/*
 * Plays through the sample scene as a user would, clicking widgets on the bar and on the page,
 * then reads pixels and the cube's transform to see what they did.
 */
namespace Korvane.DebugTool.Tests;

public sealed class ExampleTests : OverlayTest
{
    [Fact]
    public void The_widgets_colour_and_turn_the_cube_on_the_screen()
    {
        var (onFace, beside) = (new Vector2(500f, 1040f), new Vector2(820f, 1065f));
        Launch(ExampleScene.Compose);
        Assert.Equal(
            ["Make cube red", "Make cube blue", "Make cube green", "Clear cube color", "Rotate X", "Rotate Y", "Rotate Z"],
            Descriptions);
        // At the start this point shows the plain background, so blue there at the end proves that
        // the two turns brought a corner of the cube over it.
        Assert.Equal(Host.ColorAt(new Vector2(50f)), Host.ColorAt(beside));

        Click("Make cube red");
        Assert.True(Host.ColorAt(onFace) is { R: > 0.4f, G: 0f, B: 0f });

        Click("Rotate X");
        OpenPage();
        Click("Rotate Z", "Make cube blue");
        Click("Close tools");
        Assert.True(Vector3.Distance(new Vector3(45f, 0f, 45f), Find<CubeRenderer>().Transform.Angles) < 0.1f);
        Assert.True(Host.ColorAt(beside) is { R: 0f, G: 0f, B: > 0.4f });
    }
}
