/*
 * Forwards each call to the preference store of the current engine and keeps no values of its own,
 * so the store's rules on kinds, wiping and threads hold here too.
 */
namespace Korvane.Engine;

/// <summary>The running engine's <see cref="PreferenceStore"/>.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up anew on each call, so nothing here holds on to an earlier engine's store.
    /// </summary>
    private static PreferenceStore Store => GameEngine.Current.Preferences;

    /// <inheritdoc cref="PreferenceStore.Origin"/>
    public static string Origin => Store.Origin;

    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>
    /// A key last set as a float gives the default here, not a rounded number.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <inheritdoc cref="PreferenceStore.Wipe"/>
    public static void Wipe() => Store.Wipe();

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static void Save() => Store.Save();
}
