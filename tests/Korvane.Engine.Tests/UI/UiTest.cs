/*
 * Gives UI tests a host of their own, a root canvas of order 0 and the list Heard, in which
 * buttons made by NewButton record their clicks.
 */
namespace Korvane.Engine.Tests;

/// <summary>A live screen canvas to put things on.</summary>
public abstract class UiTest : IDisposable
{
    protected static readonly Vector2 Middle = Screen.Size / 2f;

    /// <summary>
    /// Property initialisers run before this body, so Host already exists when AddCanvas uses it.
    /// </summary>
    protected UiTest() => Root = AddCanvas(0);

    protected HeadlessHost Host { get; } = new();

    protected Canvas Root { get; }

    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Image Box(float width, float height, Color? color = null) =>
        Image.Plain("Box", color ?? Color.White).Sized(width, height);

    protected Canvas AddCanvas(int order) =>
        Host.Engine.Scenes.Active.Add(Canvas.OnScreen("Canvas", order).SceneObject).Get<Canvas>();

    /// <summary>
    /// The name serves both to find the button and as its entry in Heard.
    /// </summary>
    protected Button NewButton(string name, Color? color = null) =>
        Box(200f, 100f, color).Named(name).SceneObject.Add(new Button(() => Heard.Add(name)));
}
