namespace Korvane.DebugTool;

/// <summary>A slider to be made for an event whose listeners the scene has set.</summary>
public readonly record struct RangeBinderInfo(UiEvent<float> Events, RangeInfo Info, bool IsOnMain);
