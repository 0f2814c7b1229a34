namespace Korvane.Engine;

/// <summary>Hears a press and release on its object with no drag taken up in between.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent click);
}
