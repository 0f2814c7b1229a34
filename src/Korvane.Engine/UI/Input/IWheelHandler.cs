namespace Korvane.Engine;

/// <summary>Hears the wheel turn over its object or a descendant; away from the user is positive.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
