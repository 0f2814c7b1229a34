namespace Korvane.Engine;

/// <summary>Hears the pointer go down on its object.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent press);
}
