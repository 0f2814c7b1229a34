namespace Korvane.Engine;

/// <summary>A component that makes its object's rectangle stop the pointer on a screen canvas.</summary>
public interface IPointerHandler;
