namespace Korvane.Engine;

/// <summary>Hears the end, by release or by loss of focus, of a drag that an <see cref="IDragHandler"/> beside it took.</summary>
public interface IDragEndHandler : IPointerHandler
{
    void OnDragEnd(PointerEvent drag);
}
