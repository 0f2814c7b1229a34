using System.Globalization;
using System.Text.RegularExpressions;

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

    // The save is drafted beside the link's end, and it is there that the folder refuses the draft or its rename.
    [Theory]
    [InlineData("read-only folder")]
    [InlineData("no renames")]
    public void A_refusal_at_a_links_end_names_that_folder_and_not_the_data_folder(string cause)
    {
        using var elsewhere = new TempFolder();
        elsewhere.Write("prefs.json", "{}");
        Link("prefs.json", elsewhere["prefs.json"]);
        var disk = new FailingDisk
        {
            ReadOnlyFolder = cause == "read-only folder" ? elsewhere.Root : null,
            AppendOnlyFolder = cause == "no renames" ? elsewhere.Root : null,
        };
        var store = Open(disk);

        store.SetInt("level", 2);
        store.Save();

        var text = SaveWarning.TextOf(store.Problem!);
        Assert.Contains(SaveProblem.Shown(elsewhere.Root), text, StringComparison.Ordinal);
        Assert.DoesNotContain(SaveProblem.Shown(_data.Root), text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_to_a_folder_is_a_folder_in_the_saves_place_and_not_a_link_that_leads_nowhere()
    {
        SaveLevels(1);
        var store = Open();
        Directory.CreateDirectory(_data["Saves"]);
        Link("prefs.json", "Saves");

        store.SetInt("level", 2);
        store.Save();

        var text = SaveWarning.TextOf(store.Problem!);
        Assert.Contains("a folder", text, StringComparison.Ordinal);
        Assert.DoesNotContain("not there", text, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(_data["Saves"]));
    }

    [Fact]
    public void The_strip_follows_a_cause_that_changes_and_hides_once_saving_works_again()
    {
        SaveLevels(1);
        var disk = new FailingDisk { IsFull = true };
        var store = Open(disk);
        using var host = new HeadlessHost(store, clock: _clock);
        SaveWarning.Watch(store);
        var level = 1;
        (SaveProblem? Problem, string[] Strip) SaveAndLook()
        {
            store.SetInt("level", ++level);
            store.Save();
            var problem = store.Problem;
            host.Run(1f);
            store.FinishWriting();
            return (problem, [.. host.VisibleTexts()]);
        }

        var full = SaveAndLook();
        (disk.IsFull, disk.ReadOnlyFolder) = (false, _data.Root);
        var readOnly = SaveAndLook();
        disk.ReadOnlyFolder = null;
        var saved = SaveAndLook();

        Assert.NotEqual(full.Problem, readOnly.Problem);
        Assert.Equal([SaveWarning.TextOf(full.Problem!)], full.Strip);
        Assert.Equal([SaveWarning.TextOf(readOnly.Problem!)], readOnly.Strip);
        Assert.Equal((null, []), saved);
    }

    // 30 faces are 60 units of UTF-16, and an accent that follows its letter makes no letter of its own.
    [Theory]
    [InlineData("😀", 30, false)]
    [InlineData("😀", 40, true)]
    [InlineData("e\u0301", 30, false)]
    [InlineData("e\u0301", 40, true)]
    public void A_name_is_measured_in_letters_and_one_too_long_is_cut_between_them(string letter, int count, bool isCut)
    {
        var name = string.Concat(Enumerable.Repeat(letter, count));

        var shown = SaveProblem.Shown(name);

        if (isCut)
        {
            Assert.Matches($"^({Regex.Escape(letter)})+…({Regex.Escape(letter)})+$", shown);
            Assert.InRange(new StringInfo(shown).LengthInTextElements, 3, 36);
        }
        else
        {
            Assert.Equal(name, shown);
        }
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
