namespace Korvane.DebugTool;

/// <summary>A toggle to be made for an event whose listeners the scene has set.</summary>
public readonly record struct ToggleBinderInfo(UiEvent<bool> Events, ToggleInfo Info, bool IsOnMain);
