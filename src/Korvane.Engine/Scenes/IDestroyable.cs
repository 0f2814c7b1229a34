namespace Korvane.Engine;

/// <summary>Something that references outlive: it can be asked whether it is still there.</summary>
public interface IDestroyable
{
    /// <summary>True from the moment that its destruction is asked for.</summary>
    bool IsDestroyed { get; }
}
