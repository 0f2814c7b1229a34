namespace Korvane.DebugTool;

/// <summary>The overlay's colours and type: dark and plain, so that nobody takes it for a part of the game.</summary>
internal static class Style
{
    public const float Radius = 20f;

    public static readonly Color Ground = Color.Hex("#14161f");
    public static readonly Color Card = Color.Hex("#202432");
    public static readonly Color Raised = Color.Hex("#363d54");
    public static readonly Color Quiet = Color.Hex("#a3abc4");
    public static readonly Color Accent = Color.Hex("#3fd0bd");
    public static readonly Color Danger = Color.Hex("#d9484f");

    public static readonly TextStyle Title = new() { Size = 56f, Align = TextAlign.Left };
    public static readonly TextStyle Caption = new() { Size = 34f, MinSize = 20f, Wrap = true, Overflow = TextOverflow.Ellipsis };
    public static readonly TextStyle Name = Caption with { Align = TextAlign.Left };
    public static readonly TextStyle Prose = new() { Size = 30f, Wrap = true, Align = TextAlign.Left, LineSpacing = 1.1f };
}
