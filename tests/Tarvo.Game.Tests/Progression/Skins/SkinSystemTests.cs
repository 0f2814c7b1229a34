/*
 * Checks how skins are saved, restored and filtered. Saved values are written in the callback
 * given to ProgressionGame, so that they are in place when the game reads them at launch. The
 * tests then compare the worn skins and flags with the authored defaults: keep, dart and blue.
 * Damaged saves must still lead to a full set, one skin of each type.
 */
using Korvane.Extensions;
using Korvane.SkinSystem;

namespace Tarvo.Tests;

public sealed class SkinSystemTests
{
    [Fact]
    public void A_bought_and_worn_skin_is_still_owned_and_worn_at_the_next_launch()
    {
        using var first = new ProgressionGame();
        var tent = first.Skins.GetSkinById("tent");
        var announced = new List<Skin>();
        first.Skins.SkinSelected += announced.Add;

        tent.SetAvailable(true);
        first.Skins.SelectSkin(tent);

        Assert.Equal([tent], announced);
        // Each flag is stored as name#value and closed by a bar. The format has to stay readable,
        // since existing saves depend on it.
        Assert.Equal("IsAvailable#True|IsPostponed#False|", first.Host.Store.GetString("Skin_tent"));
        // Ownership belongs to the running game's skin; the authored skin in the config must stay
        // unchanged.
        Assert.False(first.Config.Skins.All.Single(skin => skin.Id == "tent").IsAvailable);
        using var second = first.Relaunch();
        Assert.Equal(["tent_Building", "dart_Fighter", "blue_Color"], second.Skins.Current.Select(skin => skin.IdPretty));
        Assert.True(second.Skins.GetSkinById("tent").IsAvailable);
        Assert.False(second.Skins.IsSelected(second.Skins.GetSkinById("keep")));
    }

    [Theory]
    [InlineData("red bee tent", "red bee tent")]
    [InlineData("tent bee", "keep dart blue")]
    [InlineData("red gone bee", "blue keep dart")]
    [InlineData("bee fish red", "fish red keep")]
    public void A_saved_selection_always_gives_one_skin_of_each_type(string saved, string worn)
    {
        // Two names are too few, so all defaults are worn. An unknown name also discards the other
        // two. With bee and fish, both fighters, the later one stays and the missing building is
        // filled in at the end.
        using var game = new ProgressionGame(() => PrefsExtensions.SetStringArray("current_skin", saved.Split(' ')));

        Assert.Equal(worn.Split(' '), game.Skins.Current.Select(skin => skin.Id));
        // The repaired selection is written back, not just used in memory.
        Assert.Equal(worn.Split(' '), PrefsExtensions.GetStringArray("current_skin"));
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("AwIB|ab")]
    [InlineData("AQ==|")]
    public void A_saved_selection_that_cannot_be_read_gives_the_defaults_with_one_line_naming_where_it_was(string saved)
    {
        using var game = new ProgressionGame(() => Prefs.SetString("current_skin", saved));

        Assert.Equal(["keep", "dart", "blue"], game.Skins.Current.Select(skin => skin.Id));
        Assert.Equal(
            "The saved value \"current_skin\" in memory is not valid; the default skins are used.",
            Assert.Single(game.Host.Log.Warnings));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Theory]
    [InlineData("tent", "IsAvailable# TRUE |", true, false)]
    [InlineData("tent", "IsAvailable#True#True|IsPostponed#true", false, true)]
    [InlineData("keep", "IsAvailable#maybe|IsPostponed#1|", true, false)]
    [InlineData("tent", "IsAvailable#False|IsAvailable#True|", true, false)]
    public void A_flag_that_cannot_be_read_keeps_its_authored_value(string id, string saved, bool isOwned, bool isPostponed)
    {
        // Spaces and letter case are ignored, so " TRUE " counts as true. A part with two values,
        // "maybe" or "1" is skipped and the authored value stays. When a flag occurs twice, the
        // last one wins.
        using var game = new ProgressionGame(() => Prefs.SetString("Skin_" + id, saved));

        var skin = game.Skins.GetSkinById(id);
        Assert.Equal((isOwned, isPostponed), (skin.IsAvailable, skin.IsPostponed));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void A_filter_asks_for_ownership_and_for_every_group_it_names()
    {
        using var game = new ProgressionGame();

        Assert.Equal(["red", "amber", "purple"], Ids(new Filter(Availability.NotAvailable, ["color", "easy_bot"])));
        Assert.Equal(["keep", "dart", "blue"], Ids(new Filter(Availability.Available)));
        // Group names are case-sensitive, so "Color" matches none of the skins in "color".
        Assert.Empty(Ids(new Filter(Groups: ["Color"])));

        IEnumerable<string> Ids(Filter filter) => game.Skins.GetSkins(filter).Select(skin => skin.Id);
    }
}
