namespace Mirelo.Consent;

/// <summary>Writes the package's log lines, each behind the same tag.</summary>
internal static class ConsentLog
{
    public const string Prefix = "[Mirelo User Consent Manager] ";

    public static void Info(string message) => Log.Info(Prefix + message);

    public static void Error(string message) => Log.Error(Prefix + message);
}
