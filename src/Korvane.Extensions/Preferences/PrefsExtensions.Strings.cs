namespace Korvane.Extensions;

// Arrays of strings: Base64 of a type byte and each item's length, then "|", then the items run together.
public static partial class PrefsExtensions
{
    private const char HeaderEnd = '|';
    private const int ShortestHeader = 4;

    public static bool SetStringArray(string key, string?[] stringArray)
    {
        List<byte> header = [(byte)ArrayType.String];
        foreach (var item in stringArray)
        {
            if (item is not { Length: <= byte.MaxValue })
            {
                Log.Error(item is null
                    ? $"Can't save null entries in the string array when setting {key}"
                    : $"Strings cannot be longer than 255 characters when setting {key}");
                return false;
            }

            header.Add((byte)item.Length);
        }

        return TryStore(() => Prefs.SetString(key, Convert.ToBase64String([.. header]) + HeaderEnd + string.Concat(stringArray)));
    }

    public static string[] GetStringArray(string key)
    {
        if (!Prefs.HasKey(key))
        {
            return [];
        }

        return ParseStringArray(key, out var items) is { } problem ? Reject<string>(problem) : items;
    }

    /// <summary>Reads a string array as <see cref="GetStringArray(string)"/> does, but leaves it to the caller to tell of a
    /// stored value of the wrong shape: false, with no items.</summary>
    public static bool TryGetStringArray(string key, out string[] items)
    {
        items = [];
        return !Prefs.HasKey(key) || ParseStringArray(key, out items) is null;
    }

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetStringArray, defaultValue, defaultSize);

    // What is wrong with the stored value, in the words of the log, or null once the items are read.
    private static string? ParseStringArray(string key, out string[] items)
    {
        items = [];
        var stored = Prefs.GetString(key);
        var headerLength = stored.IndexOf(HeaderEnd);
        if (headerLength < ShortestHeader || Decode(stored[..headerLength]) is not [var type, .. var lengths])
        {
            return Corrupt(key);
        }

        if (type != (byte)ArrayType.String)
        {
            return $"{key} is not a string array";
        }

        var read = new string[lengths.Length];
        for (int i = 0, start = headerLength + 1; i < read.Length; start += lengths[i++])
        {
            if (start + lengths[i] > stored.Length)
            {
                return Corrupt(key);
            }

            read[i] = stored.Substring(start, lengths[i]);
        }

        items = read;
        return null;
    }
}
