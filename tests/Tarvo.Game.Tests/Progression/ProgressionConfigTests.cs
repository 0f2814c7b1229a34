/*
 * Breaks the shipped progression data one rule at a time and checks that loading names the file
 * and field at fault. Each row swaps one text in a temporary copy of the content, points Content
 * at that copy and loads it. A last test reads the real data and checks its prices.
 */
using Tarvo.Progression;

namespace Tarvo.Tests;

/// <summary>
/// The expected field is where the loader puts the blame. For a clash that is one entry by its
/// index: renaming 'forge' to 'palace' is blamed on buildings[7].id. For something missing it can
/// be the place that needed it: renaming the rule 'soft2' is reported at rules.soft2.
/// </summary>
public sealed class ProgressionConfigTests
{
    // Texts are written with ' for ".
    [Theory]
    [InlineData("skins", "'id': 'amber'", "'id': 'bee'", "colors[2].id")]
    [InlineData("skins", "'id': 'forge'", "'id': 'palace'", "buildings[7].id")]
    [InlineData("skins", "'dart', 'blue']", "'dart', 'red']", "defaults[2]")]
    [InlineData("skins", "'dart', 'blue']", "'dart']", "defaults")]
    [InlineData("skins", "['easy_bot', 'prize']", "['prize']", "colors")]
    [InlineData("skins", "'id': 'neutral'", "'id': 'blue'", "neutral.id")]
    [InlineData("skins", "#9b59d9", "#474c55", "colors[3].color")]
    [InlineData("skins", "#9b59d9", "#3a75e0", "colors[3].color")]
    [InlineData("skins", "#a7a9b4", "#eb5757", "colors[1].color")]
    [InlineData("skins", "'cost': 125, ", "", "fighters[1].cost")]
    [InlineData("skins", "'material': 'copper'", "'material': 'tin'", "colors[7].material")]
    [InlineData("currencies", "'type': 'Rating'", "'type': 'Fame'", "currencies")]
    [InlineData("currencies", "'min': 0 }", "'min': 0, 'max': 9 }", "currencies[0].decorators")]
    [InlineData("currencies", "'min': 0, 'max': 5", "'max': 5", "currencies[3].decorators")]
    [InlineData("currencies", "'seconds': 600", "'seconds': 0", "currencies[3].regeneration.seconds")]
    [InlineData("currencies", "'default': 1", "'default': 0", "currencies[4].default")]
    [InlineData("economy", "0.2", "20", "percentToEarnWithAds")]
    [InlineData("rewards", ", 'fallback': { 'type': 'Skin' }", "", "rules.prize.fallback")]
    [InlineData("rewards", "{ 'type': 'Soft', 'min': 250, 'max': 250 }", "{ 'type': 'Skin' }", "rules.skin.fallback")]
    [InlineData("rewards", "'min': 1, 'max': 1", "'min': 1, 'max': 2", "rules.key")]
    [InlineData("rewards", "'key': {", "'key': { 'fallbackRule': 'key',", "rules.key.fallbackRule")]
    [InlineData("rewards", "'key': {", "'key': { 'fallbackRule': 'gone',", "rules.key.fallbackRule")]
    [InlineData("rewards", "'soft2'", "'other'", "rules.soft2")]
    [InlineData("rewards", "['chest']", "['crate']", "rules.skin")]
    [InlineData("fillbox", "SelectTarget': 3", "SelectTarget': 2", "goals[2].passRoundsToSelectTarget")]
    [InlineData("fillbox", "'target': 3", "'target': 2", "goals[0].target")]
    [InlineData("campaign", "'level02'", "'level01'", "levels[1]")]
    [InlineData("campaign", "'level01'", "'nowhere'", "levels[0]")]
    [InlineData("campaign", "'repeatLast': 10", "'repeatLast': 0", "repeatLast")]
    public void Data_that_breaks_a_rule_is_rejected_by_file_and_field(string name, string sound, string broken, string field)
    {
        var file = $"config/{name}.json";
        var copy = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Art and levels are copied along with the config because the rules reach across
            // files; a campaign level called 'nowhere', for instance, is rejected.
            foreach (var path in new[] { "config", "art/buildings", "art/fighters", "levels" }.SelectMany(at => Content.List(at)))
            {
                var text = File.ReadAllText(Path.Combine(Content.Root, path));
                var target = new FileInfo(Path.Combine(copy, path));
                target.Directory!.Create();
                // Replace changes every match and does nothing if there is none. A row whose text
                // has gone out of date then loads without a fault and fails at Assert.Throws.
                File.WriteAllText(target.FullName, path == file ? text.Replace(Quoted(sound), Quoted(broken)) : text);
            }

            // Held until the end of the try block, so Content has let go of the copy before the
            // finally block deletes it.
            using var _ = Content.Use(copy);
            // The first fault is the one compared, so one edit may cause more of them, but the
            // order of the checks matters.
            var fault = Assert.Throws<ContentException>(ProgressionConfig.Load).Faults[0];
            Assert.Equal((file, field), (fault.File, fault.Field));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }

        static string Quoted(string text) => text.Replace('\'', '"');
    }

    [Fact]
    public void Five_wins_pay_for_a_first_skin()
    {
        var config = ProgressionConfig.Load();

        // Looks at skins that are not yet owned and cost soft currency. Min throws on an empty
        // sequence, so having no such skin fails the test as well.
        var cheapest = config.Skins.All.Where(skin => skin is { IsAvailable: false, IsCostSoft: true }).Min(skin => skin.Cost);

        // The lower bound of 1 rules out a free skin; the upper one is the soft reward of five
        // wins.
        Assert.InRange(cheapest, 1, 5 * config.Economy.WinSoftReward);
    }
}
