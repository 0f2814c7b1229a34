/*
 * Checks UnicodeToKruti.Convert, first on words with known results, then in a sweep that lets no
 * Devanagari character through.
 */
namespace Mirelo.Consent.Tests;

public sealed class UnicodeToKrutiTests
{
    /// <summary>
    /// The order changes along with the codes. In हिन्दी the i sign, stored after its consonant,
    /// comes out in front of it as f; in धर्म the r stored before म comes out behind it as Z.
    /// </summary>
    [Theory]
    [InlineData("भारत", "Hkkjr")]
    [InlineData("हिन्दी", "fgUnh")]
    [InlineData("धर्म", "/keZ")]
    [InlineData("स्थिति", "fLFkfr")]
    [InlineData("आर्थिक", "vkfFkZd")]
    [InlineData("कार्यालय", "dk;kZy;")]
    [InlineData("र्क", "j~d")]
    [InlineData("क्षत्रिय ज्ञान", "{kf=; Kku")]
    [InlineData("राष्ट्र, भ्रम।", "jk\"Vª] HkzeA")]
    [InlineData("ज\u093Cिला", "ft+yk")]
    [InlineData("जगत्", "txr~")]
    [InlineData("'श' \"ष\" 'क'", "^'k* Þ\"kß ^d*")]
    public void Words_come_out_as_they_are_typed_in_the_encoding(string unicode, string kruti) =>
        Assert.Equal(kruti, UnicodeToKruti.Convert(unicode));

    [Fact]
    public void No_letter_or_sign_of_hindi_is_left_unconverted()
    {
        // The ranges are U+0915 to U+0939 and U+0958 to U+095F.
        var consonants = Enumerable.Range(0x915, 37).Concat(Enumerable.Range(0x958, 8)).Select(code => (char)code);
        // The closing क gives the sign a following letter, which matters most for the virama, as
        // it joins two consonants.
        var syllables = consonants.SelectMany(each => "ािीुूृेैोौॉॅंँः्".Select(sign => $"{each}{sign}क"));
        var converted = UnicodeToKruti.Convert(string.Join(' ', syllables) + " अआइईउऊऋएऐओऔऑ ०१२३४५६७८९");
        Assert.DoesNotContain(converted, each => each is >= '\u0900' and <= '\u097F');
    }
}
