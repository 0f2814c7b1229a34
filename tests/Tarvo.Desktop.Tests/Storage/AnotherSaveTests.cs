namespace Tarvo.Desktop.Tests;

public sealed class AnotherSaveTests : SaveFixture
{
    // The player's real progress, from another computer or from before.
    private static readonly byte[] Real = SaveFormat.Write([new("level", 4), new("coins", 75)]);

    [Theory]
    [InlineData("a linked folder comes back")]
    [InlineData("the save is put back where the link leads")]
    [InlineData("another save is renamed into place")]
    [InlineData("another save is written in place")]
    [InlineData("the link is pointed at another save")]
    [InlineData("a save is copied in where the launch found none")]
    public void A_save_that_comes_to_stand_in_the_saves_place_while_the_game_runs_is_kept_and_the_next_launch_plays_on_from_it(
        string how)
    {
        var (store, place) = Arrange(how);

        for (var level = 9; level <= 10; level++)
        {
            store.SetInt("level", level);
            store.Save();
        }

        Assert.Equal(Real, File.ReadAllBytes(place));
        Assert.Equal(10, LevelIn(_data["prefs.kept-1.json"]));
        Assert.Contains("prefs.kept-1.json", store.CurrentProblem!.Text);
        Assert.Equal(
            $"Another save appeared at {place} and was kept. Start the game again to play on from it; this run's progress is in "
                + $"{_data["prefs.kept-1.json"]}.",
            Assert.Single(_log.Warnings));

        var next = Open();
        Assert.Equal(4, next.GetInt("level"));
        Assert.Equal(75, next.GetInt("coins"));
    }

    // What stands in the save's place is looked at again once the draft is on the disk, and where the disk can swap two
    // files, once more after the draft has gone in: a sync client may bring a file in at any moment.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_a_sync_client_brings_in_while_the_draft_is_written_or_renamed_is_kept_and_played_on_from(
        bool atRename)
    {
        SaveLevels(1);
        var disk = new SyncedMeanwhile(_data["prefs.json"], Real, atRename);
        var store = Open(disk);

        store.SetInt("level", 2);
        disk.IsArmed = true;
        store.Save();

        Assert.False(disk.IsArmed);
        Assert.Equal(Real, File.ReadAllBytes(_data["prefs.json"]));
        Assert.Equal(2, LevelIn(_data["prefs.kept-1.json"]));
        Assert.Equal(["prefs.json", "prefs.kept-1.json", "prefs.previous.json"], _data.Files);
        Assert.Equal(4, Open().GetInt("level"));
    }

    [Fact]
    public void A_save_that_a_swap_took_out_of_the_saves_place_and_could_not_put_back_is_named_and_never_removed()
    {
        SaveLevels(1);
        var disk = new SyncedMeanwhile(_data["prefs.json"], Real, atRename: true) { RefusesRenamesOnceSwapped = true };
        var store = Open(disk);

        store.SetInt("level", 2);
        disk.IsArmed = true;
        store.Save();
        Assert.Equal(
            $"Progress can't be saved: another save came in the place of prefs.json as the game saved, and is now prefs.tmp in "
                + $"{ShownPath.Of(_data.Root)}. Put it back in the place of prefs.json.",
            store.CurrentProblem?.Text);

        disk.StopRefusing();
        store.SetInt("level", 3);
        store.Save();
        Assert.Equal(Real, File.ReadAllBytes(_data["prefs.tmp"]));
        Assert.Equal(3, _data.Saved["level"]);
    }

    // The rename of a save that failed may have gone through all the same, as where only the sync of its folder failed. A
    // sync client that is slow to catch up may bring back one of the run's own earlier saves.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_games_own_saves_go_through_after_a_chmod_a_touch_an_earlier_save_brought_back_or_a_save_that_failed_at_any_step(
        bool canSwap)
    {
        EveryStepUntilASaveGetsThrough(steps =>
        {
            SaveLevels(1);
            var disk = new FailingDisk { CanSwap = canSwap };
            var store = Open(disk);
            store.SetInt("level", 2);
            store.Save();
            var earlier = File.ReadAllBytes(_data["prefs.json"]);
            store.SetInt("level", 5);
            store.Save();
            File.WriteAllBytes(_data["prefs.json"], earlier);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(_data["prefs.json"], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead);
            }

            File.SetLastWriteTimeUtc(_data["prefs.json"], DateTime.UnixEpoch);
            disk.StepsLeft = steps;
            store.SetInt("level", 3);
            store.Save();
            var isThrough = store.WaitForProblem() is null;

            disk.StepsLeft = int.MaxValue;
            store.SetInt("level", 4);
            store.Save();

            Assert.Null(store.WaitForProblem());
            Assert.Equal(4, _data.Saved["level"]);
            Assert.DoesNotContain(_data.Files, name => name.StartsWith("prefs.kept", StringComparison.Ordinal));
            return isThrough;
        });
    }

    [Fact]
    public void A_wipe_sets_aside_a_save_that_the_game_never_read_takes_away_all_of_its_own_and_the_next_launch_is_a_first()
    {
        var (store, place) = Arrange("another save is written in place");
        store.SetInt("level", 9);
        store.Save();

        store.Wipe();
        store.Save();

        Assert.Equal(["prefs.kept-1.json"], _data.Files);
        Assert.Equal(Real, File.ReadAllBytes(_data["prefs.kept-1.json"]));
        Assert.Equal(
            $"The wipe set aside {ShownPath.Of(place)}, a save that the game had not read, as prefs.kept-1.json. Put it back in "
                + "the place of prefs.json to play on from it.",
            store.WaitForProblem()?.Text);
        Assert.Empty(Open().Values);
    }

    // As a sync client may leave it while it writes, or a cloud folder's stand-in for a file that is not downloaded yet. The
    // next launch would set it aside and play on from the previous copy, which is older than this run.
    [Theory]
    [InlineData(false, "")]
    [InlineData(false, "{\"ints\":{\"lev")]
    [InlineData(true, "")]
    public void A_file_that_holds_no_save_and_comes_in_the_saves_place_is_set_aside_and_the_save_takes_its_place(
        bool isLinked, string held)
    {
        SaveLevels(1, 2);
        if (isLinked)
        {
            Directory.CreateDirectory(_data["Sync"]);
            File.Move(_data["prefs.json"], _data["Sync/save.json"]);
            Link("prefs.json", _data["Sync/save.json"]);
        }

        var store = Open();
        store.SetInt("level", 3);
        store.Save();
        File.WriteAllText(_data[isLinked ? "Sync/save.json" : "prefs.json"], held);

        store.SetInt("level", 4);
        store.Save();

        Assert.Null(store.WaitForProblem());
        Assert.Equal(held, _data.Read("prefs.damaged-1.json"));
        Assert.DoesNotContain(_data.Files, name => name.StartsWith("prefs.kept", StringComparison.Ordinal));
        Assert.Equal(4, Open().GetInt("level"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_save_that_appeared_is_moved_away_or_the_link_points_back_the_save_is_written_in_its_place_again(
        bool isLinkedBack)
    {
        var (store, place) = Arrange(isLinkedBack ? "the link is pointed at another save" : "another save is written in place");
        store.SetInt("level", 9);
        store.Save();
        if (isLinkedBack)
        {
            File.Delete(_data["prefs.json"]);
            Link("prefs.json", _data["mine.json"]);
        }
        else
        {
            File.Move(place, _data["moved away.json"]);
        }

        store.SetInt("level", 10);
        store.Save();

        Assert.Null(store.WaitForProblem());
        Assert.Equal(10, _data.Saved["level"]);
        Assert.Equal(Real, File.ReadAllBytes(isLinkedBack ? place : _data["moved away.json"]));
    }

    // The next launch plays on from the save that the link leads to, and the strip names that one.
    [Fact]
    public void Where_the_link_is_pointed_at_yet_another_save_the_strip_names_that_one()
    {
        var (store, _) = Arrange("the link is pointed at another save");
        store.SetInt("level", 9);
        store.Save();
        File.WriteAllBytes(_data["third.json"], SaveFormat.Write([new("level", 6)]));
        File.Delete(_data["prefs.json"]);
        Link("prefs.json", _data["third.json"]);

        store.SetInt("level", 10);
        store.Save();

        Assert.Equal(6, LevelIn(_data["third.json"]));
        Assert.Equal(10, LevelIn(_data["prefs.kept-1.json"]));
        Assert.Contains("third.json", store.WaitForProblem()!.Text);
    }

    // Such as another computer's, where the data folder itself is synced and both had to keep their progress aside.
    [Fact]
    public void A_file_that_comes_in_the_place_of_the_kept_progress_is_left_and_the_progress_is_kept_under_the_next_name()
    {
        var (store, _) = Arrange("another save is written in place");
        store.SetInt("level", 9);
        store.Save();
        File.WriteAllBytes(_data["prefs.kept-1.json"], Real);

        store.SetInt("level", 10);
        store.Save();

        Assert.Equal(Real, File.ReadAllBytes(_data["prefs.kept-1.json"]));
        Assert.Equal(10, LevelIn(_data["prefs.kept-2.json"]));
        Assert.Contains("prefs.kept-2.json", store.WaitForProblem()!.Text);
    }

    // Through a link, the end could be a device of the system's, which the game must not replace even where it may.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pipe_that_comes_in_the_saves_place_is_neither_written_into_nor_over(bool isLinked)
    {
        SaveLevels(1);
        var store = Open();
        File.Delete(_data["prefs.json"]);
        Put("pipe", isLinked ? "pipe" : "prefs.json");
        if (isLinked)
        {
            Link("prefs.json", _data["pipe"]);
        }

        store.SetInt("level", 2);
        NamedPipe.Within(_data["prefs.json"], () =>
        {
            store.Save();
            return store.WaitForProblem()?.Line;
        });
        Assert.Equal(
            isLinked
                ? $"Progress can't be saved: prefs.json leads to {ShownPath.Of(_data["pipe"])}, which is a named pipe, not a "
                    + "file. Remove the link."
                : "Progress can't be saved: prefs.json is a named pipe, not a file. Move it away.",
            store.CurrentProblem?.Text);
        Assert.True(FileKind.IsStream(_data["prefs.json"]));

        File.Delete(_data["prefs.json"]);
        store.SetInt("level", 3);
        store.Save();
        Assert.Null(store.WaitForProblem());
        Assert.Equal(3, _data.Saved["level"]);
    }

    // Whether it is the game's own can't be told; it is written over once it can be read again, and is the game's.
    [Fact]
    public void A_save_that_cannot_be_read_while_the_game_runs_is_not_written_over()
    {
        SaveLevels(1);
        var disk = new FailingDisk();
        var store = Open(disk);
        disk.UnreadableFile = _data["prefs.json"];

        store.SetInt("level", 2);
        store.Save();
        Assert.Equal(
            "Progress can't be saved: prefs.json can't be read, so it is not written over. Let the game read it.",
            store.CurrentProblem?.Text);
        Assert.Equal(1, _data.Saved["level"]);

        disk.UnreadableFile = null;
        store.Save();
        Assert.Null(store.WaitForProblem());
        Assert.Equal(2, _data.Saved["level"]);
    }

    // The game runs on the store that is returned; the player's real save stands at the path that is returned, once it is
    // there.
    private (FilePreferenceStore Store, string Place) Arrange(string how)
    {
        var linked = _data["Sync/Tarvo/prefs.json"];
        switch (how)
        {
            case "a linked folder comes back":
                {
                    Directory.CreateDirectory(_data["Sync/Tarvo"]);
                    File.WriteAllBytes(linked, Real);
                    Directory.Move(_data["Sync/Tarvo"], _data["Sync/away"]);
                    Link("prefs.json", linked);
                    var store = StartedWithoutIt();
                    Directory.Move(_data["Sync/away"], _data["Sync/Tarvo"]);
                    return (store, linked);
                }

            case "the save is put back where the link leads":
                {
                    Directory.CreateDirectory(_data["Sync/Tarvo"]);
                    Link("prefs.json", linked);
                    var store = StartedWithoutIt();
                    File.WriteAllBytes(linked, Real);
                    return (store, linked);
                }

            case "another save is renamed into place" or "another save is written in place":
                {
                    SaveLevels(1);
                    var store = Open();
                    store.SetInt("level", 2);
                    store.Save();
                    if (how == "another save is written in place")
                    {
                        File.WriteAllBytes(_data["prefs.json"], Real);
                    }
                    else
                    {
                        File.WriteAllBytes(_data["incoming.json"], Real);
                        File.Move(_data["incoming.json"], _data["prefs.json"], overwrite: true);
                    }

                    return (store, _data["prefs.json"]);
                }

            case "the link is pointed at another save":
                {
                    Directory.CreateDirectory(_data["Sync/Tarvo"]);
                    SaveLevels(1);
                    File.Move(_data["prefs.json"], _data["mine.json"]);
                    Link("prefs.json", _data["mine.json"]);
                    var store = Open();
                    File.WriteAllBytes(linked, Real);
                    Link("prefs.json", linked);
                    return (store, linked);
                }

            default:
                {
                    var store = Open();
                    File.WriteAllBytes(_data["prefs.json"], Real);
                    return (store, _data["prefs.json"]);
                }
        }
    }

    // The save can't be written while the place where it is kept is not there, and that is said.
    private FilePreferenceStore StartedWithoutIt()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("level"));
        store.SetInt("level", 1);
        store.Save();
        Assert.NotNull(store.WaitForProblem());
        return store;
    }

    // The real disk, where another program writes its own file in the save's place as soon as the game has made a draft.
    // Brings a file into the save's place once the draft is written, or just before it goes in; and may then refuse to rename
    // anything more, as a folder does that is made read-only just then.
    private sealed class SyncedMeanwhile(string save, byte[] arriving, bool atRename) : IDisk
    {
        private readonly Disk _disk = new();

        public bool IsArmed { get; set; }

        public bool RefusesRenamesOnceSwapped { get; set; }

        private bool IsRefusing { get; set; }

        public byte[]? Read(string path) => _disk.Read(path);

        public string? Write(string path, byte[] bytes, FilePermissions? permissions)
        {
            var refused = _disk.Write(path, bytes, permissions);
            if (!atRename && path.EndsWith(".tmp", StringComparison.Ordinal))
            {
                BringIn();
            }

            return refused;
        }

        public void Rename(string path, string newPath)
        {
            RefuseIfRefusing();
            _disk.Rename(path, newPath);
        }

        public PlaceTaking RenameOrSwap(string path, string newPath)
        {
            RefuseIfRefusing();
            if (atRename && newPath == save)
            {
                BringIn();
            }

            var taking = _disk.RenameOrSwap(path, newPath);
            IsRefusing = RefusesRenamesOnceSwapped && taking == PlaceTaking.Swapped;
            return taking;
        }

        public void StopRefusing() => (RefusesRenamesOnceSwapped, IsRefusing) = (false, false);

        private void RefuseIfRefusing()
        {
            if (IsRefusing)
            {
                throw new UnauthorizedAccessException("Operation not permitted");
            }
        }

        public void SyncFolder(string folder) => _disk.SyncFolder(folder);

        public void Delete(string path) => _disk.Delete(path);

        private void BringIn()
        {
            if (IsArmed)
            {
                IsArmed = false;
                File.WriteAllBytes(save, arriving);
            }
        }
    }
}
