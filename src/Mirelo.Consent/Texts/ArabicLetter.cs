namespace Mirelo.Consent;

/// <summary>The presentation forms of one Arabic letter, which Unicode lays out as isolated, final, initial, medial.</summary>
internal readonly record struct ArabicLetter(char Plain, char Isolated, int FormCount)
{
    private const char Tatweel = '\u0640';

    private static readonly Dictionary<char, ArabicLetter> Letters = new[]
    {
        Run('\u0621', '\uFE80', "12222424244444222244444444"),
        Run('\u0641', '\uFED1', "4444444224"),
        Run('\u067E', '\uFB56', "4"),
        Run('\u0686', '\uFB7A', "4"),
        Run('\u0698', '\uFB8A', "2"),
        Run('\u06A4', '\uFB6A', "4"),
        Run('\u06A9', '\uFB8E', "4"),
        Run('\u06AF', '\uFB92', "4"),
        Run('\u06CC', '\uFBFC', "4"),
        [new ArabicLetter(Tatweel, Tatweel, 4)],
    }.SelectMany(run => run).ToDictionary(letter => letter.Plain);

    public bool JoinsPrevious => FormCount >= 2;

    public bool JoinsNext => FormCount == 4;

    /// <summary>Anything that is no Arabic letter has one form and joins nothing.</summary>
    public static ArabicLetter Of(char character) => Letters.GetValueOrDefault(character, new(character, character, 1));

    /// <summary>The one shape that lam makes with a following alef; none for any other pair.</summary>
    public static ArabicLetter? Ligature(char first, char second)
    {
        var alef = first == '\u0644' ? "\u0622\u0623\u0625\u0627".IndexOf(second) : -1;
        var isolated = (char)('\uFEF5' + (2 * alef));
        return alef < 0 ? null : new ArabicLetter(isolated, isolated, 2);
    }

    /// <summary>A letter that stands alone keeps its own code, which every font draws in the isolated form.</summary>
    public char Form(bool afterJoin, bool beforeJoin)
    {
        var offset = (afterJoin ? 1 : 0) + (beforeJoin ? 2 : 0);
        return offset == 0 || Plain == Tatweel ? Plain : (char)(Isolated + offset);
    }

    /// <summary>Consecutive letters whose forms follow each other too, given by how many forms each has.</summary>
    private static IEnumerable<ArabicLetter> Run(char letter, char form, string formCounts)
    {
        foreach (var count in formCounts.Select(digit => digit - '0'))
        {
            yield return new ArabicLetter(letter++, form, count);
            form += (char)count;
        }
    }
}
