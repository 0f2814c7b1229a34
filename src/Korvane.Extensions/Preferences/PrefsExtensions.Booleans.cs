/*
 * Packs a boolean array into bits behind a five-byte header and keeps it as Base64 text; reading
 * checks the header's type and count before it unpacks the bits. Storing, decoding and rejecting
 * go through the helpers shared with the number arrays.
 */
using System.Buffers.Binary;
using System.Collections;

namespace Korvane.Extensions;

// Arrays of booleans: Base64 of a type byte, the count, and one bit an entry, least significant first.
public static partial class PrefsExtensions
{
    private const int BitsOffset = 5;

    public static bool SetBoolArray(string key, bool[] boolArray)
    {
        // Adding 7 rounds up to whole bytes: 9 entries take (9 + 7) / 8 = 2 bytes, so 7 with the
        // header.
        var bytes = new byte[BitsOffset + ((boolArray.Length + 7) / 8)];
        bytes[0] = (byte)ArrayType.Bool;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), boolArray.Length);
        new BitArray(boolArray).CopyTo(bytes, BitsOffset);
        return StoreBytes(key, bytes);
    }

    public static bool[] GetBoolArray(string key)
    {
        if (!Prefs.HasKey(key))
        {
            return [];
        }

        var bytes = Decode(Prefs.GetString(key));
        if (bytes.Length < BitsOffset)
        {
            return Reject<bool>(Corrupt(key));
        }

        if (bytes[0] != (byte)ArrayType.Bool)
        {
            return Reject<bool>($"{key} is not a boolean array");
        }

        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1));
        if (count < 0 || count > Array.MaxLength)
        {
            return Reject<bool>(Corrupt(key));
        }

        var entries = new bool[count];
        // Setting Length drops the padding bits, 7 of 16 for 9 entries; without it CopyTo would
        // not fit into entries.
        new BitArray(bytes[BitsOffset..]) { Length = count }.CopyTo(entries, 0);
        return entries;
    }

    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetBoolArray, defaultValue, defaultSize);
}
