/*
 * Tests how JSON assets and SVG art are loaded, saved and refused, and how an AssetReference
 * finishes its load in the frame loop. The files live in a scratch folder that replaces the
 * content folder until Dispose. The private records Shop and Item give the loader its cases: a
 * required list, optional fields of several types, a computed property and a rule of their own.
 * Only the tests of references need a host, since a load ends when a frame is stepped.
 */
namespace Korvane.Engine.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly ScratchContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The message names the first fault and merely counts the others, as with two negative costs:
    /// "(and 1 more)". The number 1e99 is valid JSON but overflows a float, and 'Up, Down' is text
    /// that Enum.Parse would accept as a combination, so both need a refusal of their own.
    /// </summary>
    [Theory]
    [InlineData("{'items': [{'cost': 1}, {'cost': -1}]}", "items[1].cost: must not be negative")]
    [InlineData("{'items': [{'cost': -1}, {'cost': -1}]}", "items[0].cost: must not be negative (and 1 more)")]
    [InlineData("{'items': [{}]}", "items[0].cost: is missing")]
    [InlineData("{}", "items: is missing")]
    [InlineData("{'items': null}", "items: must not be null")]
    [InlineData("{'items': [null]}", "items[0]: must not be null")]
    [InlineData("null", "must not be null")]
    [InlineData("{'items': [\n{'cost': 1,,", "items[0]: is not valid JSON (line 2)")]
    [InlineData("{'items': [], 'total': 1}", "total: is not a known field")]
    [InlineData("{'items': [], 'items': []}", "items: is given twice")]
    [InlineData("{'items': [{'cost': 1.5}]}", "items[0].cost: must be a whole number")]
    [InlineData("{'items': [], 'rate': 1e99}", "rate: must be a number")]
    [InlineData("{'items': [], 'trend': 1}", "trend: must be one of Up, Down")]
    [InlineData("{'items': [], 'trend': 'Up, Down'}", "trend: must be one of Up, Down")]
    [InlineData("{'items': [], 'tint': 'blue'}", "tint: 'blue' is not a colour like #2f80ed")]
    [InlineData("{'items': [], 'at': [1, 2, 3]}", "at: must be a list of 2 numbers")]
    [InlineData("{'items': [], 'icon': 'gone'}", "icon: art/gone.svg: the file is missing")]
    [InlineData("{'items': [], 'icon': '../x'}", "icon: art/../x.svg: is not a path inside its folder")]
    public void A_faulty_file_is_refused_in_one_line_that_names_the_field(string json, string line)
    {
        // The rows use single quotes to stay readable; JSON needs double ones.
        _content.Write("shop.json", json.Replace('\'', '"'));

        Assert.Equal($"shop.json: {line}", Assert.Throws<ContentException>(() => Content.Load<Shop>("shop.json")).Message);
    }

    [Fact]
    public void A_saved_asset_is_listed_and_loads_as_it_was()
    {
        Item[] items = [new(3)];
        var shop = new Shop(items, Trend.Down, Color.Hex("#2f80ed80"), new Vector2(0.1f, -2f), _content.Sprite("coin", ""));

        // The computed Total must not be written, because loading refuses 'total' as an unknown
        // field.
        Content.Save("config/shop.json", shop);
        var loaded = Content.Load<Shop>(Assert.Single(Content.List("config")));

        // Record equality compares arrays by reference, so the items are compared one by one here
        // and the same array is put into the copy below.
        Assert.Equal(items, loaded.Items);
        Assert.Equal(shop, loaded with { Items = items });
    }

    /// <summary>
    /// In the second row the first and third borders add up to 120, more than the 100 units of the
    /// drawing. Nothing is drawn here: asking for the sprite by name is enough to throw.
    /// </summary>
    [Theory]
    [InlineData("<rect", "", "art/bad.svg: is not valid SVG (line 1)")]
    [InlineData("", "data-border='60 0 60 0'", "art/bad.svg: data-border: must be")]
    public void Faulty_art_is_refused_when_it_is_named_not_when_it_is_drawn(string shapes, string attributes, string line) =>
        Assert.StartsWith(line, Assert.Throws<ContentException>(() => _content.Sprite("bad", shapes, attributes)).Message);

    [Fact]
    public void A_reference_loads_once_and_hands_its_asset_over_in_a_later_frame()
    {
        using var host = new HeadlessHost();
        var reads = 0;
        var reference = new AssetReference<Item>(() => new Item(++reads));
        Assert.False(reference.IsValid);

        reference.Load();
        // A second Load must not start a second read, which the count of 1 below confirms.
        reference.Load();
        Assert.True(reference is { IsValid: true, IsDone: false, Asset: null });
        host.Step();

        Assert.Equal((true, new Item(1), 1), (reference.IsDone, reference.Asset, reads));
    }

    [Fact]
    public void A_failed_load_is_logged_and_ends_without_an_asset()
    {
        using var host = new HeadlessHost();
        var reference = new AssetReference<Item>(() => Content.Load<Item>("gone.json"));

        // The exception must not escape from the load or the frame. A caller sees the failure as
        // IsDone with a null Asset.
        reference.Load();
        host.Step();

        Assert.True(reference is { IsDone: true, Asset: null });
        Assert.Contains("gone.json: the file is missing", $"{Assert.Single(host.Log.Errors)}");
    }

    private enum Trend
    {
        Up,
        Down,
    }

    /// <summary>
    /// Items has no default and so must be present in the file; the other fields may be left out.
    /// </summary>
    private sealed record Shop(
        Item[] Items, Trend Trend = default, Color Tint = default, Vector2 At = default, Sprite? Icon = null, float Rate = 1f)
    {
        public int Total => Items.Sum(item => item.Cost);
    }

    private sealed record Item(int Cost) : IValidated
    {
        /// <summary>
        /// Names only its own field; the loader puts the path in front, which gives
        /// "items[1].cost".
        /// </summary>
        public void Validate(ContentFaults faults) => faults.RequireNotNegative(Cost, "cost");
    }
}
