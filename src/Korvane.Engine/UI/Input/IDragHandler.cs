namespace Korvane.Engine;

/// <summary>Hears each movement of a drag that began on its object, or on a descendant that takes no drags itself.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent drag);
}
