namespace Korvane;

/// <summary>Scrolls the <see cref="ScrollView"/> on its object to the top, once the list has had a moment to fill.</summary>
public sealed class ScrollViewLoader : Component
{
    private const float Delay = 0.1f;

    protected override void OnStart() => StartRoutine(ScrollToTop());

    private IEnumerator<Wait> ScrollToTop()
    {
        yield return Wait.Seconds(Delay);
        SceneObject.Get<ScrollView>().VerticalPosition = 1f;
    }
}
