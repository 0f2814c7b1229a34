using System.Globalization;

namespace Korvane.Extensions;

/// <summary>
/// Keeps in the preference store what it cannot hold by itself. The stored forms are fixed, since saves outlive versions. A
/// missing key reads as the default; a value of the wrong shape is logged, reads as empty and stays as it is.
/// </summary>
public static partial class PrefsExtensions
{
    private const string LowBits = "_lowBits";
    private const string HighBits = "_highBits";

    // The low 62 bits of a packed date; the two above them hold its kind.
    private const long PackedTicks = (1L << 62) - 1;

    public static bool SetBool(string name, bool value) => TryStore(() => Prefs.SetInt(name, value ? 1 : 0));

    public static bool GetBool(string name, bool defaultValue = false) => Prefs.GetInt(name, defaultValue ? 1 : 0) != 0;

    public static void SplitLong(long input, out int lowBits, out int highBits) =>
        (lowBits, highBits) = ((int)input, (int)(input >> 32));

    public static void SetLong(string key, long value)
    {
        SplitLong(value, out var low, out var high);
        Prefs.SetInt(key + LowBits, low);
        Prefs.SetInt(key + HighBits, high);
    }

    public static long GetLong(string key, long defaultValue = 0)
    {
        SplitLong(defaultValue, out var low, out var high);
        return ((long)Prefs.GetInt(key + HighBits, high) << 32) | (uint)Prefs.GetInt(key + LowBits, low);
    }

    public static void SetDateTime(string key, DateTime value) =>
        Prefs.SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The default stands only for a missing key: text that is no date, or a number whose ticks lie beyond the last date,
    /// reads as the zero date. Such ticks of a local date would otherwise wrap around into some day of the first year.
    /// </summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue = default)
    {
        if (!Prefs.HasKey(key))
        {
            return defaultValue;
        }

        try
        {
            return long.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var packed)
                && (packed & PackedTicks) <= DateTime.MaxValue.Ticks
                ? DateTime.FromBinary(packed)
                : default;
        }
        catch (ArgumentException)
        {
            return default;
        }
    }

    public static bool SetVector2(string key, Vector2 value) => SetFloatArray(key, [value.X, value.Y]);

    public static bool SetVector3(string key, Vector3 value) => SetFloatArray(key, [value.X, value.Y, value.Z]);

    public static bool SetQuaternion(string key, Quaternion value) => SetFloatArray(key, [value.X, value.Y, value.Z, value.W]);

    public static bool SetColor(string key, Color value) => SetFloatArray(key, [value.R, value.G, value.B, value.A]);

    public static Vector2 GetVector2(string key) => GetFloatArray(key) is [var x, var y, ..] ? new(x, y) : default;

    public static Vector3 GetVector3(string key) => GetFloatArray(key) is [var x, var y, var z, ..] ? new(x, y, z) : default;

    public static Quaternion GetQuaternion(string key) =>
        GetFloatArray(key) is [var x, var y, var z, var w, ..] ? new(x, y, z, w) : Quaternion.Identity;

    public static Color GetColor(string key) =>
        GetFloatArray(key) is [var r, var g, var b, var a, ..] ? new(r, g, b, a) : Color.Clear;

    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Prefs.HasKey(key) ? GetVector2(key) : defaultValue;

    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Prefs.HasKey(key) ? GetVector3(key) : defaultValue;

    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) =>
        Prefs.HasKey(key) ? GetQuaternion(key) : defaultValue;

    public static Color GetColor(string key, Color defaultValue) => Prefs.HasKey(key) ? GetColor(key) : defaultValue;

    private static bool TryStore(Action store)
    {
        try
        {
            store();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
