/*
 * Pins the stored form of preference values and how they are read back, including missing, damaged
 * and mismatched ones. Tests write through the Set methods or put raw text in with
 * Prefs.SetString, then read through the Get methods and look at the host's log. A missing key
 * yields the caller's default; a value that is present but unusable does not.
 */
using static Korvane.Extensions.PrefsExtensions;

namespace Korvane.Extensions.Tests;

public sealed class PrefsExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Stored_forms_are_fixed_byte_for_byte()
    {
        // Literal expectations catch a change of format that a round trip would miss, because
        // there writer and reader could change together.
        AssertStored("AQEAAAACAAAA", key => SetIntArray(key, [1, 2]));
        AssertStored("AQ==", key => SetIntArray(key, []));
        AssertStored("AAAAgD8AAABA", key => SetVector2(key, new Vector2(1, 2)));
        AssertStored("BAAAgD8AAABA", key => SetVector2Array(key, [new Vector2(1, 2)]));
        AssertStored("AgMAAAAF", key => SetBoolArray(key, [true, false, true]));
        AssertStored("AgAAAAA=", key => SetBoolArray(key, []));
        // The texts are joined without separators, so the part before the bar has to tell where
        // one ends.
        AssertStored("AwIB|abc", key => SetStringArray(key, ["ab", "c"]));
        AssertStored("Aw==|", key => SetStringArray(key, []));
        // The number is the tick count with the kind in the top two bits, as DateTime.ToBinary
        // gives it: 638396640000000000 + 2^62 for UTC.
        AssertStored("5250082658427387904", key => SetDateTime(key, new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)));

        SetLong("n", 5_000_000_000);
        // 5,000,000,000 = 1 × 2^32 + 705,032,704, kept as two ints under suffixed keys.
        Assert.Equal((705032704, 1), (Prefs.GetInt("n_lowBits"), Prefs.GetInt("n_highBits")));
    }

    [Fact]
    public void Values_read_back_as_written()
    {
        // Nine flags do not fit in one byte, so the last needs a second one.
        bool[] flags = [true, false, false, true, true, false, true, false, true];
        // The edge cases are an empty text, one containing the separator itself and one of the
        // greatest allowed length.
        string[] texts = ["", "a|b", new string('x', 255)];
        // A negative number tests the sign across the halves: -1 × 2^32 + 1,294,967,295.
        SetLong("long", -3_000_000_001);
        SetBoolArray("flags", flags);
        SetStringArray("texts", texts);
        SetVector3Array("points", [new(1, 2, 3), new(4, 5, 6)]);
        SetQuaternionArray("turns", [new(1, 2, 3, 4)]);
        SetColorArray("colours", [new(0.1f, 0.2f, 0.3f, 0.4f)]);
        SetFloatArray("five", [1, 2, 3, 4, 5]);
        Prefs.SetInt("two", 2);

        Assert.Equal(-3_000_000_001, GetLong("long"));
        Assert.Equal(flags, GetBoolArray("flags"));
        Assert.Equal(texts, GetStringArray("texts", "unused", 1));
        Assert.Equal([new(1, 2, 3), new(4, 5, 6)], GetVector3Array("points"));
        Assert.Equal([new(1, 2, 3, 4)], GetQuaternionArray("turns"));
        Assert.Equal([new(0.1f, 0.2f, 0.3f, 0.4f)], GetColorArray("colours"));
        // Five floats are stored, and reading a single vector takes the first three.
        Assert.Equal(new Vector3(1, 2, 3), GetVector3("five"));
        Assert.True(GetBool("two"));
        Assert.Empty(_host.Log.Entries);
    }

    [Fact]
    public void A_default_stands_only_for_a_missing_key()
    {
        var date = new DateTime(2020, 2, 2);
        SetVector2("short", Vector2.One);
        Prefs.SetString("word", "yesterday");
        // This is 2^62 - 1, far more ticks than a DateTime can hold, so parsing succeeds but the
        // date does not exist.
        Prefs.SetString("beyond", "4611686018427387903");
        Prefs.SetString("minus one", "-1");
        Prefs.SetString("local beyond", "-4611686018427387905");

        Assert.Equal([7, 7, 7], GetIntArray("missing", 7, 3));
        Assert.Equal(Quaternion.Identity, GetQuaternion("missing"));
        Assert.Equal(Vector3.One, GetVector3("missing", Vector3.One));
        // The key exists with only two floats, so the result is zero and not the default passed
        // in.
        Assert.Equal(Vector3.Zero, GetVector3("short", Vector3.One));
        Assert.Equal(
            [(date, DateTimeKind.Unspecified), default, default, default, default],
            new[] { "missing", "word", "beyond", "minus one", "local beyond" }
                .Select(key => GetDateTime(key, date))
                .Select(read => (read, read.Kind)));
        Assert.Empty(_host.Log.Entries);
    }

    [Theory]
    [InlineData("int", "AQEA", "[PrefsExtensions] Corrupt preference file for k")]
    [InlineData("int", "not base64!", "[PrefsExtensions] Corrupt preference file for k")]
    [InlineData("int", "AAAAgD8=", "[PrefsExtensions] k is not a Int32 array")]
    [InlineData("bool", "AgM=", "Corrupt preference file for k")]
    [InlineData("bool", "Av////8=", "Corrupt preference file for k")]
    [InlineData("bool", "not base64!", "Corrupt preference file for k")]
    [InlineData("bool", "AQEAAAA=", "k is not a boolean array")]
    [InlineData("string", "AwIB", "Corrupt preference file for k")]
    [InlineData("string", "AwIB|ab", "Corrupt preference file for k")]
    [InlineData("string", "????|abc", "Corrupt preference file for k")]
    [InlineData("string", "AQ==|", "k is not a string array")]
    public void A_value_of_the_wrong_shape_is_logged_reads_as_empty_and_stays(string reader, string stored, string message)
    {
        Prefs.SetString("k", stored);
        Array read = reader switch { "int" => GetIntArray("k"), "bool" => GetBoolArray("k"), _ => GetStringArray("k") };

        Assert.Empty(read);
        Assert.Equal([message], _host.Log.Errors);
        // Reading must not repair or delete the damaged value.
        Assert.Equal(stored, Prefs.GetString("k"));
    }

    [Fact]
    public void Strings_that_do_not_fit_the_form_are_refused_whole()
    {
        // The valid first entry is not stored either: the array is written whole or not at all,
        // and false tells the caller.
        Assert.False(SetStringArray("k", ["a", null]));
        Assert.False(SetStringArray("k", [new string('x', 256)]));

        Assert.False(Prefs.HasKey("k"));
        Assert.Equal(
            [
                "Can't save null entries in the string array when setting k",
                "Strings cannot be longer than 255 characters when setting k",
            ],
            _host.Log.Errors);
    }

    private static void AssertStored(string expected, Action<string> store)
    {
        // The same key is overwritten on each call, so the check sees only the latest value.
        store("key");
        Assert.Equal(expected, Prefs.GetString("key"));
    }
}
