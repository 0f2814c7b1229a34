namespace Korvane.Extensions;

/// <summary>How a type signs its log lines: the studio's library types by their full name, a game's by the bare one.</summary>
public static class LogName
{
    public static string Of(Type type) =>
        type.FullName is { } fullName && fullName.StartsWith("Korvane.", StringComparison.Ordinal) ? fullName : type.Name;
}
