namespace Korvane.DebugTool;

/// <summary>What a button widget says.</summary>
public readonly record struct ButtonInfo(string Description);
