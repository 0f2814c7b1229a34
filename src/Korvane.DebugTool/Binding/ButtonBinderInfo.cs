namespace Korvane.DebugTool;

/// <summary>A button to be made for an event whose listeners the scene has set.</summary>
public readonly record struct ButtonBinderInfo(UiEvent Events, ButtonInfo Info, bool IsOnMain);
