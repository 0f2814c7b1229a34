namespace Korvane.DebugTool;

/// <summary>One control of the overlay with its description. It lives either on the bar or in its holder on the page.</summary>
public abstract class Widget : Component;
