using System.Text;

namespace Tarvo.Desktop.Tests;

[Collection(SystemCallsCollection.Name)]
public sealed class DraftTests : SaveFixture
{
    /// <summary>The names of the end of prefs.json's link, and of the player's files beside it.</summary>
    public static TheoryData<string, string[]> Ends => new()
    {
        { "save.json", ["save.tmp", "save.2.tmp", "save.json.tarvo.101.tmp"] },
        { "tarvo.tmp", ["tarvo.2.tmp"] },

        // As long a name as the system takes, in letters of one byte, and of two, where it is cut between letters.
        { new string('s', 241) + ".json", [] },
        { new string('ä', 125) + ".json", [] },
    };

    [Theory]
    [InlineData("prefs.2.tmp", true)]
    [InlineData("prefs.100.tmp", true)]
    [InlineData("prefs.101.tmp", false)]
    [InlineData("prefs.250.tmp", false)]
    [InlineData("prefs.02.tmp", false)]
    [InlineData("prefs.1.tmp", false)]
    [InlineData("prefs.2.tmp", true, "statx")]
    public void A_draft_that_a_cut_left_behind_is_removed_by_the_next_good_save_and_a_name_the_game_never_gives_stays(
        string name, bool isDraft, string refused = "")
    {
        Refuse(refused);
        SaveLevels(1);
        _data.Write(name, """{"ints":{"level":2}}""");

        SaveLevels(3);

        Assert.Equal(isDraft ? ["prefs.json", "prefs.previous.json"] : [name, "prefs.json", "prefs.previous.json"], _data.Files);
    }

    [Fact]
    public void A_save_kept_through_a_chain_of_links_is_written_beside_their_end_and_the_links_stay()
    {
        _data.Write("synced/save.json", """{"ints":{"level":1}}""");
        File.CreateSymbolicLink(_data["hop.json"], _data["synced/save.json"]);
        File.CreateSymbolicLink(_data["prefs.json"], "hop.json");
        SaveLevels(2);
        _data.Write("synced/save.json.tarvo.2.tmp", "left by a cut");

        SaveLevels(3);

        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal(["save.json"], Directory.GetFiles(_data["synced"]).Select(Path.GetFileName));
        Assert.Equal("hop.json", new FileInfo(_data["prefs.json"]).LinkTarget);
        Assert.Equal(2, LevelIn(_data["prefs.previous.json"]));
        Assert.Empty(_log.Warnings);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_save_through_a_link_touches_nothing_beside_its_end_and_a_kill_or_a_cut_at_any_step_leaves_a_save_there(
        string end, string[] beside)
    {
        var synced = _data["synced"];
        EveryStepUntilASaveGetsThrough(steps =>
        {
            _data.Write($"synced/{end}", """{"ints":{"level":1}}""");
            Array.ForEach(beside, name => _data.Write($"synced/{name}", "the player's"));
            Link("prefs.json", Path.Combine(synced, end));
            var disk = new FailingDisk { StepsLeft = steps };
            var store = Open(disk);
            store.SetInt("level", 2);

            store.Save();
            Assert.Contains(LevelIn(Path.Combine(synced, end)), store.WaitForProblem() is null ? [2] : new int?[] { 1, 2 });
            disk.CutPower();
            Assert.Contains(LevelIn(Path.Combine(synced, end)), store.WaitForProblem() is null ? [2] : new int?[] { 1, 2 });

            Assert.All(beside, name => Assert.Equal("the player's", _data.Read($"synced/{name}")));
            Assert.All(Directory.GetFiles(synced), file => Assert.InRange(Encoding.UTF8.GetByteCount(Path.GetFileName(file)), 1, 255));
            Assert.Empty(_log.Warnings);
            return store.WaitForProblem() is null;
        });

        // The drafts that the cuts left are cleared by a save that has the steps for it.
        SaveLevels(3);
        Assert.Equal(3, LevelIn(Path.Combine(synced, end)));
        Assert.Equal(
            beside.Append(end).Order(StringComparer.Ordinal),
            Directory.GetFiles(synced).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    // As long a name as the system takes, as in the last rows of Ends, whose cut leaves room for a numbered draft too. In the
    // last row each letter is two units of a string, and the cut comes where there is room for the first of them alone.
    [Theory]
    [InlineData("s", 241)]
    [InlineData("ä", 125)]
    [InlineData("😀", 61, "s")]
    public void A_long_names_draft_under_a_number_where_a_folder_has_the_first_name_is_still_a_name_the_system_takes(
        string letter, int letters, string first = "")
    {
        var end = first + string.Concat(Enumerable.Repeat(letter, letters)) + ".json";
        _data.Write($"synced/{end}", """{"ints":{"level":1}}""");
        Link("prefs.json", _data[$"synced/{end}"]);

        // A folder that refuses renames keeps the first draft, whose name a folder then takes.
        var disk = new FailingDisk { AppendOnlyFolder = _data["synced"] };
        var store = Open(disk);
        store.SetInt("level", 2);
        store.Save();
        var draft = Assert.Single(Directory.GetFiles(_data["synced"]), file => Path.GetFileName(file) != end);
        Assert.StartsWith(Path.GetFileName(draft).Split('~')[0], end, StringComparison.Ordinal);
        File.Delete(draft);
        Directory.CreateDirectory(draft);
        disk.AppendOnlyFolder = null;

        store.SetInt("level", 3);
        store.Save();

        Assert.Null(store.WaitForProblem());
        Assert.Equal(3, LevelIn(_data[$"synced/{end}"]));
        Assert.Equal([end], Directory.GetFiles(_data["synced"]).Select(Path.GetFileName));
        Assert.Equal([draft], Directory.GetDirectories(_data["synced"]));
    }

    [Theory]
    [InlineData("deep/real", "{0}/alias/prefs.tmp")]
    [InlineData("deep/real", "../../alias/prefs.tmp")]
    [InlineData("data", "{0}/deep/real/prefs.tmp")]
    [InlineData("data", "../real/prefs.tmp")]
    public void A_links_end_under_a_draft_name_is_the_save_however_the_paths_to_it_run(string dataFolder, string link)
    {
        // Both data and alias lead to deep/real, where the save is.
        var real = _data["deep/real"];
        _data.Write("deep/real/prefs.tmp", """{"ints":{"level":1}}""");
        Directory.CreateSymbolicLink(_data["data"], real);
        Directory.CreateSymbolicLink(_data["alias"], real);
        File.CreateSymbolicLink(Path.Combine(real, "prefs.json"), string.Format(link, _data.Root));

        SaveLevelsIn(_data[dataFolder], 2);
        SaveLevelsIn(_data[dataFolder], 3);

        Assert.Equal(3, LevelIn(Path.Combine(real, "prefs.tmp")));
        Assert.Equal(2, LevelIn(Path.Combine(real, "prefs.previous.json")));
        Assert.Equal(string.Format(link, _data.Root), new FileInfo(Path.Combine(real, "prefs.json")).LinkTarget);
        Assert.Equal(
            ["prefs.json", "prefs.previous.json", "prefs.tmp"],
            Directory.GetFiles(real).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void A_damaged_save_at_a_link_under_a_draft_name_is_kept_aside_and_saved_through_and_no_link_there_is_cleared()
    {
        SaveLevels(1);
        _data.Write("prefs.tmp", "{");
        _data.Write("mine/notes.txt", "the player's");
        Link("prefs.json", "prefs.tmp");
        File.CreateSymbolicLink(_data["prefs.2.tmp"], _data["mine/notes.txt"]);

        SaveLevels(2);
        SaveLevels(3);

        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal("prefs.tmp", new FileInfo(_data["prefs.json"]).LinkTarget);
        Assert.Equal("{", _data.Read("prefs.damaged-1.json"));
        Assert.Equal(_data["mine/notes.txt"], new FileInfo(_data["prefs.2.tmp"]).LinkTarget);
    }

    [Fact]
    public void A_disk_on_which_every_draft_name_is_taken_fails_the_save_in_one_line_after_a_hundred()
    {
        SaveLevels(1);
        var disk = new FailingDisk { IsEveryNameTaken = true };
        var store = Open(disk);
        store.SetInt("level", 2);

        store.Save();

        // A hundred names for the previous copy, and a hundred for the save.
        Assert.Equal(200, disk.Writes);
        Assert.Equal(
            $"Progress can't be saved to {_data["prefs.json"]}: prefs.tmp to prefs.100.tmp are in the way in {_data.Root}. "
                + "Move them away. (The game will keep trying.)",
            store.WaitForProblem()?.Line);
        Assert.Equal(1, _data.Saved["level"]);
    }

    [Fact]
    public void A_folder_that_takes_new_files_but_no_renames_keeps_two_drafts_over_launches_and_the_refusal_is_said_once()
    {
        _data.Write("synced/save.json", """{"ints":{"level":1}}""");
        Link("prefs.json", _data["synced/save.json"]);
        var disk = new FailingDisk { AppendOnlyFolder = _data["synced"] };
        var store = Open(disk);
        string[] drafts = ["save.json", "save.json.tarvo.2.tmp", "save.json.tarvo.tmp"];

        for (var level = 2; level <= 20; level++)
        {
            store.SetInt("level", level);
            store.Save();
        }

        Assert.Equal(drafts, Directory.GetFiles(_data["synced"]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(
            $"Progress can't be saved to {_data["prefs.json"]}: save.json in {_data["synced"]} can't be replaced. Unlock it, or let "
                + "the game rename files there. The system said: Access to the path is denied. (The game will keep trying.)",
            Assert.Single(_log.Errors));
        Assert.Equal(
            $"Progress can't be saved: save.json in {ShownPath.Of(_data["synced"])} can't be replaced.",
            store.CurrentProblem?.What);

        // The next launches find the drafts still there, and make no other beside them.
        for (var launch = 2; launch <= 3; launch++)
        {
            store = Open(disk);
            store.SetInt("level", 20 + launch);
            store.Save();
            store.Save();
            Assert.Equal(
                $"Progress can't be saved to {_data["prefs.json"]}: save.json.tarvo.tmp and save.json.tarvo.2.tmp in "
                    + $"{_data["synced"]} can be neither removed nor renamed. Move them away. The system said: Access to the "
                    + "path is denied. (The game will keep trying.)",
                store.WaitForProblem()?.Line);
        }

        Assert.Equal(drafts, Directory.GetFiles(_data["synced"]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(_log.Warnings);

        disk.AppendOnlyFolder = null;
        store.SetInt("level", 30);
        store.Save();
        Assert.Null(store.WaitForProblem());
        Assert.Equal(30, LevelIn(_data["synced/save.json"]));
        Assert.Equal(["save.json"], Directory.GetFiles(_data["synced"]).Select(Path.GetFileName));
    }

    // Where immutable files hold the first names too, they are passed over, and the game's own drafts are still bounded.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_data_folder_that_refuses_renames_is_said_once_and_of_the_save_not_of_its_previous_copy(int immutable)
    {
        SaveLevels(1);
        var calls = new DescribingCalls();
        var names = Enumerable.Range(1, immutable + 2).Select(number => number == 1 ? "prefs.tmp" : $"prefs.{number}.tmp").ToArray();
        var locked = names[..immutable];
        Array.ForEach(locked, name => _data.Write(name, "not the game's to remove"));
        Array.ForEach(locked, name => calls.Kinds[_data[name]] = "immutable");
        calls.SkipUnlessTold();
        FileStatus.Calls = calls;
        var store = Open(new FailingDisk { AppendOnlyFolder = _data.Root });

        for (var level = 2; level <= 6; level++)
        {
            store.SetInt("level", level);
            store.Save();
        }

        // The previous copy's drafts and the save's share their names here.
        Assert.Equal(
            $"Progress can't be saved to {_data["prefs.json"]}: prefs.json in {_data.Root} can't be replaced. Unlock it, or let "
                + "the game rename files there. The system said: Access to the path is denied. (The game will keep trying.)",
            Assert.Single(_log.Errors));
        Assert.Equal(
            names.Append("prefs.json").Order(StringComparer.Ordinal),
            _data.Files);
    }

    // Files under the drafts' names that can't be removed: for their flags, for a mount on them, for being another user's in
    // a shared folder with the sticky bit, or, where "stuck", for nothing about them. Only the stuck ones are bounded, and only they
    // are ever renamed to find out whether the folder refuses renames. The "undeletable" ones are stuck on a disk that takes
    // renames: they are put one over another until one is left. Through stat, which gives no flags, and through statx on a
    // disk that does not tell of them ("untold immutable"), they are asked of the file; the "really immutable" ones are made
    // so where the disk and the player can.
    [Theory]
    [InlineData("immutable,immutable", "nobody", null)]
    [InlineData("append-only,append-only", "nobody", null)]
    [InlineData("mount,mount", "nobody", null)]
    [InlineData("bind mount,bind mount", "nobody", null)]
    [InlineData("another's,another's", "nobody", null)]
    [InlineData("immutable,mount,another's,append-only,bind mount,immutable,immutable", "nobody", null)]
    [InlineData("immutable,stuck,immutable", "nobody", null)]
    [InlineData("stuck,immutable,stuck,mount", "nobody", "prefs.tmp and prefs.3.tmp")]
    [InlineData("another's,another's", "the folder's owner", "prefs.tmp and prefs.2.tmp")]
    [InlineData("another's,another's", "root", "prefs.tmp and prefs.2.tmp")]
    [InlineData("stuck,stuck", "nobody", "prefs.tmp and prefs.2.tmp")]
    [InlineData("undeletable,undeletable,undeletable", "nobody", null)]
    [InlineData("undeletable,immutable,undeletable,undeletable,undeletable", "nobody", null)]
    [InlineData("mount,another's,stuck", "nobody", null, "statx")]
    [InlineData("really immutable,really immutable", "root", null)]
    [InlineData("really immutable,really immutable", "root", null, "statx")]
    [InlineData("untold immutable,untold immutable", "root", null)]
    public void Files_under_drafts_names_whose_own_state_keeps_them_are_passed_over_however_many_and_only_the_rest_are_bounded(
        string kinds, string player, string? bound, string refused = "")
    {
        SaveLevels(1);
        var calls = new DescribingCalls(RefusingCalls.Named(refused)) { User = player == "root" ? 0u : 65534u };
        if (kinds.Contains("another's"))
        {
            calls.Kinds[_data.Root] = player == "the folder's owner" ? "the player's sticky folder" : "sticky folder";
        }

        var disk = new FailingDisk();
        var kindOf = kinds.Split(',');
        var names = kindOf.Select((kind, index) => index == 0 ? "prefs.tmp" : $"prefs.{index + 1}.tmp").ToArray();
        var kept = names.Where((name, index) => kindOf[index] != "undeletable" || index == Array.IndexOf(kindOf, "undeletable"))
            .ToArray();
        foreach (var (kind, name) in kindOf.Zip(names))
        {
            _data.Write(name, "not the game's to remove");
            if (kind is "really immutable" or "untold immutable")
            {
                Assert.SkipUnless(FileFlags.TrySetImmutable(_data[name], true), "This disk or player can't make a file immutable.");
                if (kind == "untold immutable")
                {
                    calls.Kinds[_data[name]] = "flags untold";
                }
            }
            else if (kind == "stuck")
            {
                disk.StuckFiles.Add(_data[name]);
            }
            else if (kind == "undeletable")
            {
                disk.UndeletableFiles.Add(_data[name]);
            }
            else
            {
                disk.StuckFiles.Add(_data[name]);
                calls.Kinds[_data[name]] = kind;
            }
        }

        calls.SkipUnlessTold();
        FileStatus.Calls = calls;
        try
        {
            for (var launch = 1; launch <= 2; launch++)
            {
                var store = Open(disk);
                for (var level = 2; level <= 3; level++)
                {
                    store.SetInt("level", (launch * 10) + level);
                    store.Save();
                    Assert.Equal(
                        bound is null
                            ? null
                            : $"Progress can't be saved to {_data["prefs.json"]}: {bound} in {_data.Root} can be neither "
                                + "removed nor renamed. Move them away. The system said: Operation not permitted. (The game will "
                                + "keep trying.)",
                        store.WaitForProblem()?.Line);
                }
            }

            Assert.Equal(bound is null ? 23 : 1, _data.Saved["level"]);
            Assert.All(kept, name => Assert.Equal("not the game's to remove", _data.Read(name)));
            Assert.Equal(
                kept.Append("prefs.json").Concat(bound is null ? ["prefs.previous.json"] : []).Order(StringComparer.Ordinal),
                _data.Files);

            // Once in each launch, of all of them at once.
            var passedOver = _log.Warnings.Where(warning => warning.Contains("could not be removed")).ToList();
            Assert.Equal(bound is null ? 2 : 0, passedOver.Count);
            var listed = kept.Length == 1 ? kept[0] : $"{string.Join(", ", kept[..^1])} and {kept[^1]}";
            Assert.All(passedOver, warning => Assert.StartsWith($"{listed} in {_data.Root} could not be removed", warning));
        }
        finally
        {
            Array.ForEach(names, name => FileFlags.TrySetImmutable(_data[name], false));
        }
    }

    [Theory]
    [InlineData("", "prefs.tmp", "prefs.2.tmp")]
    [InlineData("synced", "save.json.tarvo.tmp", "save.json.tarvo.2.tmp")]
    public void A_file_under_a_drafts_name_that_cannot_be_removed_is_passed_over_and_said_once(
        string folder, string stuck, string draft)
    {
        var save = folder == "" ? "prefs.json" : "synced/save.json";
        _data.Write(save, """{"ints":{"level":1}}""");
        if (folder != "")
        {
            Link("prefs.json", _data[save]);
        }

        // As another user's file in a shared folder is, or one made immutable.
        _data.Write(Path.Combine(folder, stuck), "not the game's to remove");
        var disk = new FailingDisk { ImmutableFile = _data[Path.Combine(folder, stuck)] };

        for (var launch = 1; launch <= 2; launch++)
        {
            var store = Open(disk);
            for (var level = 2; level <= 4; level++)
            {
                store.SetInt("level", (launch * 10) + level);
                store.Save();
                Assert.Null(store.WaitForProblem());
            }
        }

        Assert.Equal(24, LevelIn(_data[save]));
        Assert.Equal("not the game's to remove", _data.Read(Path.Combine(folder, stuck)));
        Assert.False(File.Exists(_data[Path.Combine(folder, draft)]));
        Assert.Equal(2, _log.Warnings.Count);
        Assert.All(_log.Warnings, warning => Assert.StartsWith(
            $"{stuck} in {_data[folder]} could not be removed, and the save was drafted under another name beside it", warning));

        // A wipe passes it over too, so that the next launch is a first launch.
        var wiped = Open(disk);
        wiped.Wipe();
        wiped.Save();
        Assert.Null(wiped.WaitForProblem());
        Assert.Equal(folder == "" ? [stuck] : [], _data.Files);
        Assert.Empty(Open().Values);
        Assert.Equal(folder == "" ? 3 : 2, _log.Warnings.Count);
        Assert.StartsWith($"{stuck} in {_data[folder]} could not be removed", _log.Warnings[^1]);
    }

    // Where the disk swaps the draft with what is in the save's place, that has to be removed after; a folder that refuses it
    // would otherwise keep one more file, and one more line in the log, at each save.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_folder_that_takes_renames_but_no_deletions_saves_leave_one_file_at_most_and_say_it_once(bool canSwap)
    {
        SaveLevels(1);
        var store = Open(new FailingDisk { CanSwap = canSwap, UndeletableFolder = _data.Root });

        for (var level = 2; level <= 8; level++)
        {
            store.SetInt("level", level);
            store.Save();
            Assert.Null(store.WaitForProblem());
        }

        Assert.Equal(8, _data.Saved["level"]);
        Assert.InRange(_data.Files.Count(name => name.EndsWith(".tmp", StringComparison.Ordinal)), 0, 1);
        Assert.InRange(_log.Warnings.Count, 0, 1);
    }
}
