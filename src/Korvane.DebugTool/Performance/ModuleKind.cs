namespace Korvane.DebugTool;

/// <summary>The modules of the performance overlay. The first three have graphs, and stand together.</summary>
public enum ModuleKind
{
    Fps = 0,
    Ram = 1,
    Audio = 2,
    Advanced = 3,
}
