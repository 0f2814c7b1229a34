using System.Globalization;

namespace Tarvo.Bench;

/// <summary>Stores the time under many keys in every frame, so that a save shows both its age and whether it is whole.</summary>
internal sealed class SteadyProgress(bool savesEachFrame) : Component
{
    private static readonly string[] Keys = [.. Enumerable.Range(0, 2000).Select(number => $"progress_{number}")];

    /// <summary>The time in a save; null unless every key has the same.</summary>
    public static DateTime? SavedAt(PreferenceStore store) =>
        Keys.Select(key => store.GetString(key)).Distinct().ToArray() is [{ Length: > 0 } ticks]
            ? new DateTime(long.Parse(ticks, CultureInfo.InvariantCulture), DateTimeKind.Utc)
            : null;

    protected override void OnStart()
    {
        App.TargetFrameRate = savesEachFrame ? 1000 : 60;
        Advance();
        Prefs.Save();
        Console.WriteLine("Started");
    }

    protected override void OnUpdate()
    {
        Advance();
        if (savesEachFrame)
        {
            Prefs.Save();
        }
    }

    private static void Advance()
    {
        var now = Time.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        Array.ForEach(Keys, key => Prefs.SetString(key, now));
    }
}
