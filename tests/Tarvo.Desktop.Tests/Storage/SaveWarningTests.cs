/*
 * Checks what the player is told when progress can't be saved, or when a broken save or data
 * folder refuses a start. Most save tests open a store over a disk set to fail, save a new level,
 * then compare the store's current problem with the exact words expected. Refusals at the start
 * are taken from the exception's message or built straight from an exception. The remaining tests
 * pin the wording of single problems and the shortening of names and paths, which the messages
 * rely on to fit the strip. The data folder, the clock and the helpers that open stores and make
 * links come from the base class.
 */
namespace Tarvo.Desktop.Tests;

public sealed class SaveWarningTests : SaveFixture
{
    /// <summary>
    /// In each row {0} stands for the data folder as ShownPath shows it; rows without it pass
    /// through string.Format unchanged. The cause is matched by its exact words in the body, so a
    /// new row needs a branch there, or nothing will fail.
    /// </summary>
    [Theory]
    [InlineData("full disk", "the disk is full", "Free some space.")]
    [InlineData("read-only folder", "the folder {0} is read-only", "Make it writable.")]
    [InlineData("no renames", "prefs.json in {0} can't be replaced", "Unlock it, or let the game rename files there.")]
    [InlineData("immutable save", "prefs.json in {0} can't be replaced", "Unlock it, or let the game rename files there.")]
    [InlineData("drafts in the way", "prefs.tmp and prefs.2.tmp in {0} can be neither removed nor renamed", "Move them away.")]
    [InlineData("link to nothing", "prefs.json leads to {0}/gone.json, which is not there", "Put it back, or remove the link.")]
    [InlineData("loop of links", "prefs.json is a chain of links that loops", "Remove it.")]
    [InlineData("folder gone", "the folder {0} is not there", "Put it back.")]
    public void The_strip_says_within_its_lines_what_is_known_of_why_progress_cannot_be_saved_and_what_to_do(
        string cause, string what, string toDo)
    {
        SaveLevels(1);
        // The link causes and the missing folder leave these switches off, since the real disk
        // brings about those failures. "drafts in the way" shares its switch with "no renames" and
        // differs only in the second launch below.
        var disk = new FailingDisk
        {
            IsFull = cause == "full disk",
            ReadOnlyFolder = cause == "read-only folder" ? _data.Root : null,
            AppendOnlyFolder = cause is "no renames" or "drafts in the way" ? _data.Root : null,
            ImmutableFile = cause == "immutable save" ? _data["prefs.json"] : null,
        };
        // Opened before the links are made or the folder is deleted, so that the save meets the
        // cause and not the start: a loop that is already there makes opening throw, as OpenBroken
        // shows.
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
            // The second argument is where the link leads, so a prefs.json that leads to
            // prefs.json is the shortest loop.
            Link("prefs.json", cause == "link to nothing" ? "gone.json" : "prefs.json");
        }
        else if (cause == "folder gone")
        {
            Directory.Delete(_data.Root, recursive: true);
        }

        store.SetInt("level", 3);
        store.Save();
        // Puts back the folder that "folder gone" deleted, and does nothing for the other causes.
        // Moved above the save, it would undo the cause under test.
        Directory.CreateDirectory(_data.Root);

        var problem = store.CurrentProblem!;
        Assert.Equal(
            ($"Progress can't be saved: {string.Format(what, ShownPath.Of(_data.Root))}.", toDo),
            (problem.What, problem.ToDo));
        AssertFitsTheStrip(problem);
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
        // Only the folder at the link's end refuses, so a message that names the data folder would
        // send the player to a place where nothing is wrong.
        var disk = new FailingDisk
        {
            ReadOnlyFolder = cause == "read-only folder" ? elsewhere.Root : null,
            AppendOnlyFolder = cause == "no renames" ? elsewhere.Root : null,
        };
        var store = Open(disk);

        store.SetInt("level", 2);
        store.Save();

        var text = store.CurrentProblem!.Text;
        Assert.Contains(ShownPath.Of(elsewhere.Root), text, StringComparison.Ordinal);
        Assert.DoesNotContain(ShownPath.Of(_data.Root), text, StringComparison.Ordinal);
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

        var text = store.CurrentProblem!.Text;
        Assert.Contains("a folder", text, StringComparison.Ordinal);
        Assert.DoesNotContain("not there", text, StringComparison.Ordinal);
        // The save must not follow the link and leave a draft or a save inside the folder.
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
        // Raised before each save, so the three calls save 2, 3 and 4, and no call repeats the
        // value before it.
        var level = 1;
        (SaveProblem? Problem, string[] Strip) SaveAndLook()
        {
            store.SetInt("level", ++level);
            store.Save();
            // Read before the host runs, so that the strip is compared with the problem that this
            // save left.
            var problem = store.CurrentProblem;
            host.Run(1f);
            store.FinishWriting();
            return (problem, [.. host.VisibleTexts()]);
        }

        var full = SaveAndLook();
        (disk.IsFull, disk.ReadOnlyFolder) = (false, _data.Root);
        var readOnly = SaveAndLook();
        disk.ReadOnlyFolder = null;
        var saved = SaveAndLook();

        // Without this, the two checks below would also pass if the second problem merely repeated
        // the first.
        Assert.NotEqual(full.Problem, readOnly.Problem);
        // The strip's text must be the only one visible, so an old message left beside the new one
        // fails here.
        Assert.Equal([full.Problem!.Text], full.Strip);
        Assert.Equal([readOnly.Problem!.Text], readOnly.Strip);
        Assert.Equal((null, []), saved);
    }

    // Written as runs of a letter: 30 faces are 60 units of UTF-16, and an accent that follows its letter makes no letter of
    // its own. A name is cut to 36 letters, and a path is cut only past 44.
    [Theory]
    [InlineData("😀*30", "😀*30")]
    [InlineData("😀*40", "😀*12 … 😀*23")]
    [InlineData("e\u0301*30", "e\u0301*30")]
    [InlineData("e\u0301*40", "e\u0301*12 … e\u0301*23")]
    [InlineData("s*100 😀*100", "s*12 … 😀*23")]
    [InlineData("/ 😀*40", "/ 😀*40")]
    public void A_name_is_measured_in_letters_and_one_too_long_is_cut_between_them(string name, string shown)
    {
        // Splits at spaces, repeats each "letter*count" run, keeps a run without a star as it is,
        // and joins them without the spaces. "😀*12 … 😀*23" thus becomes 12 faces, the ellipsis and
        // 23 faces, which is 36 letters. "/ 😀*40" is a path of 41 letters, so it stays whole where
        // the bare name of 40 is cut.
        static string Written(string runs) => string.Concat(runs.Split(' ').Select(run =>
            run.Split('*') is [var letter, var count] ? string.Concat(Enumerable.Repeat(letter, int.Parse(count))) : run));

        Assert.Equal(Written(shown), ShownPath.Of(Written(name)));
    }

    [Theory]
    [InlineData("a named pipe", "is a named pipe, not a file")]
    [InlineData(FileKind.Unknown, "is not a file")]
    public void Something_that_is_no_file_is_said_to_be_what_it_is_or_plainly_no_file(string what, string isNot)
    {
        // Compared whole, so that the unknown kind's own value can't slip into the sentence.
        Assert.Equal($"Progress can't be saved: prefs.json {isNot}.", SaveProblem.NotAFile("prefs.json", what).What);
        Assert.Equal(
            $"Progress can't be saved: prefs.json leads to /dev/odd, which {isNot}.",
            SaveProblem.LinkToNotAFile("/dev/odd", what).What);
    }

    /// <summary>
    /// A kept save in the same folder as the new one is given by its bare name; in another folder
    /// it needs its path from the home folder.
    /// </summary>
    [Theory]
    [InlineData("Sync/Tarvo", "~/.local/share/Tarvo/prefs.kept-1.json")]
    [InlineData(".local/share/Tarvo", "prefs.kept-1.json")]
    public void The_strip_says_where_another_save_appeared_where_this_runs_progress_is_and_what_to_do(string folder, string kept)
    {
        // The real home folder, because AnotherSaveAppeared is handed only the two paths and the
        // expected text begins them with "~".
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var problem = SaveProblem.AnotherSaveAppeared(
            Path.Combine(home, folder, "prefs.json"), Path.Combine(home, ".local", "share", "Tarvo", "prefs.kept-1.json"));

        Assert.Equal(
            $"Another save appeared at ~/{folder}/prefs.json and was kept. Start the game again to play on from it; this run's "
                + $"progress is in {kept}.",
            problem.Text);
        AssertFitsTheStrip(problem);
    }

    [Theory]
    [InlineData("read-only data folder", "The data folder {0} can't be used: it is read-only.", "Make it writable")]
    [InlineData("data folder denied", "The data folder {0} can't be used: the game may not write in it.", "Let it do so")]
    [InlineData("folder at prefs.json", "The save {1} can't be read, and was left as it is: a folder is in its place.",
        "Move it away")]
    [InlineData("loop of links", "The save {1} can't be read, and was left as it is: it is a chain of links that loops.",
        "Remove it")]
    [InlineData("damaged on a full disk", "The save {1} is damaged and was left as it is: its copy prefs.damaged-1.json "
        + "could not be written: the disk is full.", "Free some space")]
    public void The_box_that_refuses_a_start_says_in_plain_words_what_happened_and_what_to_do(
        string cause, string what, string toDo)
    {
        // The first two causes are built from exceptions whose messages name lock and probe.tmp.
        // The exact comparison below shows that neither those names nor the system's wording reach
        // the player.
        var message = cause switch
        {
            "read-only data folder" => SaveProblem.DataFolderRefused(
                new IOException($"Read-only file system '{_data["lock"]}'", SystemError.ReadOnlyFileSystem), _data.Root).Text,
            "data folder denied" => SaveProblem.DataFolderRefused(
                new UnauthorizedAccessException($"Access to the path '{_data["probe.tmp"]}' is denied."), _data.Root).Text,
            _ => Assert.Throws<HostException>(() => OpenBroken(cause)).Message,
        };

        Assert.Equal(
            $"{string.Format(what, ShownPath.Of(_data.Root), ShownPath.Of(_data["prefs.json"]))} {toDo}, then start the "
                + "game again.",
            message);
    }

    /// <summary>
    /// A shown path has at most 44 letters. "/folder1" to "/folder7" make 56; keeping the first and
    /// the last four around "/…" gives 8 + 2 + 32 = 42, and one more folder would make 50.
    /// "/home/alice" stays whole, as it only shares its first letters with "/home/al".
    /// </summary>
    [Theory]
    [InlineData("/mnt/{80}", "/mnt/aaaaaaaaaaaa…aaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("~/{80}", "~/aaaaaaaaaaaa…aaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("/{150}/Tarvo/prefs.json", "/aaaaaaaaaa…aaaaaaaaaaaaaaaaaaa/…/prefs.json")]
    [InlineData("/folder1/folder2/folder3/folder4/folder5/folder6/folder7", "/folder1/…/folder4/folder5/folder6/folder7")]
    [InlineData("/tmp/{113}/prefs.json", "/tmp/aaaaaaaaa…aaaaaaaaaaaaaaaaaa/prefs.json")]
    [InlineData("/home/alice/Tarvo", "/home/alice/Tarvo")]
    [InlineData("/home/al", "~")]
    [InlineData("/home/al/Tarvo", "~/Tarvo")]
    [InlineData("prefs.json", "prefs.json")]
    public void A_path_is_shown_from_the_home_folder_and_one_too_long_for_the_strip_is_cut_where_folders_are_left_out(
        string path, string shown)
    {
        var full = path.Replace("~", "/home/al").Replace("{80}", new string('a', 80)).Replace("{150}", new string('a', 150))
            .Replace("{113}", new string('a', 113));

        Assert.Equal(shown, ShownPath.Of(full, "/home/al"));
        Assert.Equal(shown, ShownPath.Of(full, "/home/al/"));
        // With "/" as the home folder, as some accounts have, nothing is shortened to "~". The
        // expanded path holds no "~" of its own, so one found here could only come from the
        // shortening.
        Assert.DoesNotContain("~", ShownPath.Of(full, "/"));
    }

    private static void AssertFitsTheStrip(SaveProblem problem)
    {
        // Lays out the whole text, cause and remedy together, in the strip's own style and box.
        // The size may shrink by a tenth at most, so a longer wording can fail here even where it
        // still fits three lines.
        var layout = new TextLayout(SaveWarning.Style) { Text = problem.Text, Box = SaveWarning.TextBox };
        Assert.False(layout.Overflows);
        Assert.InRange(layout.LineCount, 1, 3);
        Assert.InRange(layout.FontSize, 0.9f * SaveWarning.Style.Size, SaveWarning.Style.Size);
    }

    /// <summary>
    /// Sets the cause in place before opening, so that the start itself meets it; the caller
    /// expects the HostException that follows.
    /// </summary>
    private FilePreferenceStore OpenBroken(string cause)
    {
        var disk = new FailingDisk { IsFull = cause == "damaged on a full disk" };
        switch (cause)
        {
            case "folder at prefs.json":
                Directory.CreateDirectory(_data["prefs.json"]);
                break;
            case "loop of links":
                Link("prefs.json", "prefs.json");
                break;
            // Serves "damaged on a full disk": broken JSON behind a link, whose copy the full disk
            // then refuses. Any cause without a case of its own also lands here, but with a disk
            // that has room.
            default:
                _data.Write("synced/save.json", "{ damaged");
                Link("prefs.json", _data["synced/save.json"]);
                break;
        }

        return Open(disk);
    }
}
