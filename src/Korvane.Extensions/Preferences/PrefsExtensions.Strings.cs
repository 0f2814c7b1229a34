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

        var stored = Prefs.GetString(key);
        var headerLength = stored.IndexOf(HeaderEnd);
        if (headerLength < ShortestHeader || Decode(stored[..headerLength]) is not [var type, .. var lengths])
        {
            return Reject<string>(Corrupt(key));
        }

        if (type != (byte)ArrayType.String)
        {
            return Reject<string>($"{key} is not a string array");
        }

        var items = new string[lengths.Length];
        for (int i = 0, start = headerLength + 1; i < items.Length; start += lengths[i++])
        {
            if (start + lengths[i] > stored.Length)
            {
                return Reject<string>(Corrupt(key));
            }

            items[i] = stored.Substring(start, lengths[i]);
        }

        return items;
    }

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetStringArray, defaultValue, defaultSize);
}
