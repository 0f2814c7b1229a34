namespace Tarvo.Desktop.Tests;

public sealed class SaveWarningTests : SaveFixture
{
    [Theory]
    [InlineData("full disk", "the disk is full")]
    [InlineData("read-only folder", "the folder {0} is read-only")]
    [InlineData("no renames", "the game may not write or rename files in {0}")]
    [InlineData("drafts in the way", "prefs.tmp and prefs.2.tmp in {0} can be neither removed nor renamed")]
    [InlineData("link to nothing", "prefs.json leads to {0}/gone.json, which is not there")]
    [InlineData("loop of links", "prefs.json is a chain of links that loops")]
    public void The_strip_says_in_a_few_words_what_is_known_of_why_progress_cannot_be_saved(string cause, string expected)
    {
        SaveLevels(1);
        var disk = new FailingDisk
        {
            IsFull = cause == "full disk",
            ReadOnlyFolder = cause == "read-only folder" ? _data.Root : null,
            AppendOnlyFolder = cause is "no renames" or "drafts in the way" ? _data.Root : null,
        };
        var store = Open(disk);
        if (cause == "drafts in the way")
        {
            // The drafts that the last launch could neither rename nor remove, for a cause that this one does not know.
            store.SetInt("level", 2);
            store.Save();
            store = Open(disk);
        }
        else if (cause is "link to nothing" or "loop of links")
        {
            Link("prefs.json", cause == "link to nothing" ? "gone.json" : "prefs.json");
        }

        store.SetInt("level", 3);
        store.Save();

        Assert.Equal($"Progress can't be saved: {string.Format(expected, _data.Root)}.", SaveWarning.TextOf(store.Problem!));
    }

    [Fact]
    public void A_path_is_shown_from_the_home_folder_and_one_too_long_for_the_strip_is_cut_in_the_middle()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var deep = Path.Combine("/", string.Join('/', Enumerable.Range(1, 20).Select(number => $"folder{number}")));

        Assert.Equal(Path.Combine("~", ".local", "share", "Tarvo"), SaveProblem.Shown(Path.Combine(home, ".local", "share", "Tarvo")));
        Assert.Equal("/folder1/…/folder18/folder19/folder20", SaveProblem.Shown(deep));
        Assert.Equal("prefs.json", SaveProblem.Shown("prefs.json"));
        Assert.Equal($"{new string('s', 12)}…{string.Concat(Enumerable.Repeat("😀", 23))}", SaveProblem.Shown(
            new string('s', 100) + string.Concat(Enumerable.Repeat("😀", 100))));
    }
}
