namespace Korvane.DebugTool;

/// <summary>What a slider widget says, where it starts and how far it goes.</summary>
public readonly record struct RangeInfo(string Description, float DefaultValue, float MinValue, float MaxValue);
