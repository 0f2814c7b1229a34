namespace Korvane.DebugTool;

/// <summary>What a toggle widget says, and how it starts.</summary>
public readonly record struct ToggleInfo(string Description, bool DefaultValue);
