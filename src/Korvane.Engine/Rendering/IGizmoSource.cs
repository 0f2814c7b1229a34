namespace Korvane.Engine;

/// <summary>A component with aids for authors, drawn over the world while <see cref="GameEngine.ShowsGizmos"/> is on.</summary>
public interface IGizmoSource
{
    void DrawGizmos(Gizmos gizmos);
}
