namespace Korvane.Engine;

/// <summary>Hears the end of a press that began on its object, wherever the pointer is by then.</summary>
public interface IReleaseHandler : IPointerHandler
{
    void OnRelease(PointerEvent release);

    /// <summary>Comes in place of the release when the window loses focus.</summary>
    void OnPressCancelled()
    {
    }
}
