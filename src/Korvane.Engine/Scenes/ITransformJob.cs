namespace Korvane.Engine;

/// <summary>One step over many transforms, which may run on several threads at once.</summary>
public interface ITransformJob
{
    /// <summary>
    /// May change the given transform's position, rotation and scale, and must touch nothing else of the engine.
    /// </summary>
    void Execute(int index, Transform transform);
}
