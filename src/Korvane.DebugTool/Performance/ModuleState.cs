namespace Korvane.DebugTool;

/// <summary>How much a module of the performance overlay shows. Stored by number.</summary>
public enum ModuleState
{
    Full = 0,

    /// <summary>The figures without the graph.</summary>
    Text = 1,

    /// <summary>One line.</summary>
    Basic = 2,

    /// <summary>Nothing, but it goes on measuring.</summary>
    Background = 3,

    Off = 4,
}
