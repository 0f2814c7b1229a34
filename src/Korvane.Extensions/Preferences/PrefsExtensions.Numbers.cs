/*
 * Stores arrays of numbers, vectors, quaternions and colours as text in the preference store. Each
 * typed setter and getter only picks a type byte and passes on to WriteBlob or ReadBlob, which
 * copy the elements' memory as it lies, so the field order of the element structs is part of the
 * stored form. Getters with a default go through StoredOrFilled. Several private helpers here also
 * serve the boolean and string arrays.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvane.Extensions;

// Arrays of numbers: Base64 of a type byte followed by every element's four-byte components, little-endian.
public static partial class PrefsExtensions
{
    public static bool SetIntArray(string key, int[] array) => WriteBlob(key, ArrayType.Int32, array);

    public static int[] GetIntArray(string key) => ReadBlob<int>(key, ArrayType.Int32);

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetIntArray, defaultValue, defaultSize);

    public static bool SetFloatArray(string key, float[] array) => WriteBlob(key, ArrayType.Float, array);

    public static float[] GetFloatArray(string key) => ReadBlob<float>(key, ArrayType.Float);

    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetFloatArray, defaultValue, defaultSize);

    public static bool SetVector2Array(string key, Vector2[] array) => WriteBlob(key, ArrayType.Vector2, array);

    public static Vector2[] GetVector2Array(string key) => ReadBlob<Vector2>(key, ArrayType.Vector2);

    public static Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetVector2Array, defaultValue, defaultSize);

    public static bool SetVector3Array(string key, Vector3[] array) => WriteBlob(key, ArrayType.Vector3, array);

    public static Vector3[] GetVector3Array(string key) => ReadBlob<Vector3>(key, ArrayType.Vector3);

    public static Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetVector3Array, defaultValue, defaultSize);

    public static bool SetQuaternionArray(string key, Quaternion[] array) => WriteBlob(key, ArrayType.Quaternion, array);

    public static Quaternion[] GetQuaternionArray(string key) => ReadBlob<Quaternion>(key, ArrayType.Quaternion);

    public static Quaternion[] GetQuaternionArray(string key, Quaternion defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetQuaternionArray, defaultValue, defaultSize);

    public static bool SetColorArray(string key, Color[] array) => WriteBlob(key, ArrayType.Color, array);

    public static Color[] GetColorArray(string key) => ReadBlob<Color>(key, ArrayType.Color);

    public static Color[] GetColorArray(string key, Color defaultValue, int defaultSize) =>
        StoredOrFilled(key, GetColorArray, defaultValue, defaultSize);

    /// <summary>Logs which kind of array is stored under a key.</summary>
    public static void ShowArrayType(string key)
    {
        // Splitting at the separator leaves just the header of a string array. The other kinds are
        // pure Base64, which has no such character, and come through whole. Text that does not
        // decode logs nothing.
        if (Decode(Prefs.GetString(key).Split(HeaderEnd)[0]) is [var type, ..])
        {
            Log.Info($"{key} is a {(ArrayType)type} array");
        }
    }

    private static bool WriteBlob<T>(string key, ArrayType type, T[] array)
        where T : unmanaged
    {
        // The spread copies the elements, so the swap below leaves the caller's array alone. Three
        // ints become 1 + 3 × 4 = 13 bytes.
        byte[] bytes = [(byte)type, .. MemoryMarshal.AsBytes(array.AsSpan())];
        SwapIfBigEndian(bytes.AsSpan(1));
        return StoreBytes(key, bytes);
    }

    private static T[] ReadBlob<T>(string key, ArrayType type)
        where T : unmanaged
    {
        if (!Prefs.HasKey(key))
        {
            return [];
        }

        var bytes = Decode(Prefs.GetString(key));
        // What follows the type byte must divide evenly into elements: for ints, 9 bytes hold two
        // and 8 are rejected. A lone type byte passes and reads as an empty array, while no bytes
        // at all means corruption.
        if (bytes.Length == 0 || (bytes.Length - 1) % Unsafe.SizeOf<T>() != 0)
        {
            return Reject<T>($"[PrefsExtensions] {Corrupt(key)}");
        }

        // The length check cannot tell ints from floats, which are the same size; only the type
        // byte does.
        if (bytes[0] != (byte)type)
        {
            return Reject<T>($"[PrefsExtensions] {key} is not a {type} array");
        }

        // The range makes a new array without the type byte, which the swap may then change in
        // place.
        var elements = bytes[1..];
        SwapIfBigEndian(elements);
        return MemoryMarshal.Cast<byte, T>(elements.AsSpan()).ToArray();
    }

    /// <summary>
    /// Reversing bytes undoes itself, so the same step serves writing and reading. It works in
    /// four-byte units, so an element type with components of another size must not be stored this
    /// way.
    /// </summary>
    private static void SwapIfBigEndian(Span<byte> bytes)
    {
        if (!BitConverter.IsLittleEndian)
        {
            var components = MemoryMarshal.Cast<byte, int>(bytes);
            BinaryPrimitives.ReverseEndianness(components, components);
        }
    }

    /// <summary>
    /// The default stands only for a missing key: a stored value that read rejects gives an empty
    /// array, not defaultSize copies of defaultValue.
    /// </summary>
    private static T[] StoredOrFilled<T>(string key, Func<string, T[]> read, T defaultValue, int defaultSize) =>
        Prefs.HasKey(key) ? read(key) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    /// <summary>
    /// Encoding happens inside the delegate too, so an exception from it or from the store becomes
    /// false.
    /// </summary>
    private static bool StoreBytes(string key, byte[] bytes) =>
        TryStore(() => Prefs.SetString(key, Convert.ToBase64String(bytes)));

    /// <summary>Text that is not Base64 gives no bytes, which every reader takes for corruption.</summary>
    private static byte[] Decode(string text)
    {
        // Base64 gives at most three bytes for four characters, so a buffer as long as the text is
        // large enough, and a failure can only mean malformed text.
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? bytes[..length] : [];
    }

    private static string Corrupt(string key) => $"Corrupt preference file for {key}";

    private static T[] Reject<T>(string message)
    {
        Log.Error(message);
        return [];
    }
}
