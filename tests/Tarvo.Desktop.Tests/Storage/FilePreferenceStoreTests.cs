/*
 * Drives the store of the player's progress through real files, to show that a save is whole, old
 * or new, whatever goes wrong around it. The usual path is to put files, links or folders in a
 * temporary data folder, open a store there, often over a FailingDisk, change values, save, and
 * then check the files, the problem that the store reports and the log. A second open stands for
 * the next launch. Later tests run the store under a HeadlessHost, whose frames and clock decide
 * when changes are written.
 */
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarvo.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which they need: the system calls that
/// some of them refuse, and Prefs, are shared by the whole process.
/// </summary>
[Collection(SystemCallsCollection.Name)]
public sealed class FilePreferenceStoreTests : SaveFixture
{
    [Fact]
    public void Values_come_back_exactly_and_a_float_that_JSON_cannot_hold_costs_only_itself()
    {
        var store = Open();
        store.SetInt("low", int.MinValue);
        store.SetFloat("whole", 3f);
        store.SetFloat("tenth", 0.1f);
        store.SetString("text \"quoted\"", "שלום\n\0");
        // A copy taken before the two floats that JSON has no number for, so that equality after
        // the next launch shows that they alone were lost.
        var expected = store.Values.ToDictionary();
        store.SetFloat("nan", float.NaN);
        store.SetFloat("endless", float.PositiveInfinity);

        store.Save();

        Assert.Equal(expected, Open().Values.ToDictionary());
        // The floats come out as tenth, then whole, though they were set the other way round, so
        // this also holds the order of the keys.
        Assert.StartsWith(
            """{"ints":{"low":-2147483648},"floats":{"tenth":0.1,"whole":3},"strings":{""",
            JsonNode.Parse(_data.Read("prefs.json"))!.ToJsonString());
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_power_cut_at_any_step_of_a_save_or_a_wipe_or_after_it_leaves_the_old_or_the_new_state(bool wipes, int newLevel)
    {
        // The delegate returns whether the save got through, so the cut moves through the steps
        // until the disk allows enough of them.
        EveryStepUntilASaveGetsThrough(steps =>
        {
            SaveLevels(1, 2);
            var disk = new FailingDisk { StepsLeft = steps };
            var store = Open(disk);
            store.SetInt("level", 3);
            if (wipes)
            {
                store.Wipe();
            }

            store.Save();
            // Undoes each rename and deletion that no sync of the folder followed. A store that
            // reported success before its last sync would be caught here with the old state.
            disk.CutPower();

            // With no problem reported the new state must be there: 3, or 0 after a wipe, as a
            // missing level reads as 0. Otherwise it must be the 2 that was saved before.
            Assert.Equal(store.WaitForProblem() is null ? newLevel : 2, Open().GetInt("level"));
            Assert.Empty(_log.Warnings);
            if (store.WaitForProblem() is null)
            {
                // Holds the cost of a save too: it may not claim success on fewer than 3 steps,
                // nor need more than 10.
                Assert.InRange(steps, 3, 10);
            }

            return store.WaitForProblem() is null;
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"ints":{"level":2""")]
    [InlineData("\0\0\0\0")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"ints":[2]}""")]
    [InlineData("""{"imts":{"level":2},"floats":{}}""")]
    [InlineData("""{"ints":{"\ud800":2}}""")]
    public void A_damaged_save_is_set_aside_and_the_previous_copy_takes_its_place(string damaged)
    {
        SaveLevels(1, 2);
        // Takes the first number, so that the damaged save has to go to prefs.damaged-2.json and
        // leave this one be.
        _data.Write("prefs.damaged-1.json", "from an earlier mishap");
        _data.Write("prefs.json", damaged);

        var store = Open();
        store.Save();

        Assert.Equal(_data["prefs.previous.json"], store.Origin);
        // SaveLevels(1, 2) left 2 in the save and 1 in the previous copy. The 1 is back in the
        // save's own place because of the Save above, with no value changed.
        Assert.Equal(1, _data.Saved["level"]);
        Assert.Equal(damaged, _data.Read("prefs.damaged-2.json"));
        Assert.Matches("set aside.*\n.*previous copy", string.Join('\n', _log.Warnings));
    }

    // Where the system refuses to say what is there, they are read without waiting, within the length that it gives them.
    [Theory]
    [InlineData("prefs.json", "pipe", "")]
    [InlineData("prefs.json", "/dev/zero", "")]
    [InlineData("prefs.previous.json", "pipe", "")]
    [InlineData("prefs.json", "socket", "")]
    [InlineData("prefs.json", "pipe", "statx")]
    [InlineData("prefs.json", "/dev/zero", "statx")]
    [InlineData("prefs.json", "pipe", "statx and stat")]
    [InlineData("prefs.json", "/dev/zero", "statx and stat")]
    [InlineData("prefs.json", "socket", "statx and stat")]
    [InlineData("prefs.previous.json", "pipe", "statx and stat")]
    public void A_pipe_a_device_or_a_socket_in_the_place_of_a_save_is_set_aside_unread(string name, string kind, string refused)
    {
        Refuse(refused);
        SaveLevels(1, 2);
        if (name == "prefs.previous.json")
        {
            // The previous copy is turned to only when the save itself is no good, so the save is
            // damaged first to bring the launch to what lies behind it.
            _data.Write("prefs.json", "{");
        }

        File.Delete(_data[name]);
        Put(kind, name);
        // Opening a pipe to read it waits for a writer, and none ever comes here, so a launch that
        // opened it in the plain way would hang.
        var store = NamedPipe.Within(_data[name], () => Open());

        // With the save set aside, the previous copy gives 1. With both of them unusable nothing
        // is left to read, and the level is 0.
        Assert.Equal(name == "prefs.json" ? 1 : 0, store.GetInt("level"));
        Assert.Contains(_log.Warnings, warning => warning.Contains($"{name} is damaged and was set aside"));
    }

    [Theory]
    [InlineData("prefs.previous.json", "folder", "prefs.previous.json, can't be kept")]
    [InlineData("prefs.previous.json", "gone.json", null)]
    [InlineData("prefs.tmp", "folder", null)]
    [InlineData("prefs.tmp", "pipe", null)]
    [InlineData("prefs.tmp", "gone.json", null)]
    [InlineData("prefs.tmp prefs.2.tmp", "folder", "prefs.tmp and prefs.2.tmp are folders")]
    public void Something_in_the_place_of_the_previous_copy_or_the_drafts_stops_no_save_and_no_wipe(
        string names, string kind, string? warning)
    {
        SaveLevels(1);
        var name = names.Split(' ')[0];
        foreach (var each in names.Split(' '))
        {
            Put(kind, each);
        }

        var store = Open();

        // Two saves, so that the last leaves 3 in the save and 2 in the previous copy, and so that
        // a warning said at each save would be counted twice below.
        for (var level = 2; level <= 3; level++)
        {
            store.SetInt("level", level);
            Assert.Null(NamedPipe.Within(_data[name], () =>
            {
                store.Save();
                return store.WaitForProblem()?.Line;
            }));
        }

        Assert.Equal(3, _data.Saved["level"]);
        if (warning is null)
        {
            Assert.Empty(_log.Warnings);
        }
        else
        {
            Assert.Contains(warning, Assert.Single(_log.Warnings));
        }

        // A link that leads nowhere is nothing, and the previous copy takes its place.
        if (name != "prefs.previous.json" || kind != "folder")
        {
            // A folder in the previous copy's place is the one case in which that copy can't be
            // kept, so only there is it not read.
            Assert.Equal(2, SaveFormat.Read(File.ReadAllBytes(_data["prefs.previous.json"]), _ => { })!["level"]);
        }

        store.Wipe();
        store.Save();
        Assert.Null(store.WaitForProblem());
        Assert.Empty(_data.Files);
    }

    [Fact]
    public void A_bad_value_reads_as_missing_and_the_rest_are_kept()
    {
        // The byte order mark in front is part of the case: it must not make the save count as
        // damaged.
        _data.Write("prefs.json", "\ufeff" + """
            {"ints":{"a":1.5,"b":"2","c":3000000000,"good":4},"floats":{"d":1e99,"e":null},"strings":{"f":5}}
            """);

        Assert.Equal(["good"], Open().Values.Keys);
        // One warning for each bad value: a is a fraction, b a string, c above int.MaxValue
        // (2,147,483,647), d beyond a float's range, e null and f a number among the strings.
        Assert.Equal(6, _log.Warnings.Count);
    }

    [Fact]
    public void A_save_with_a_value_that_cannot_be_read_is_kept_aside_once_before_it_is_first_overwritten()
    {
        const string Original = """{"ints":{"level":2,"saved_level_num":"three"}}""";
        _data.Write("prefs.json", Original);

        for (var session = 1; session <= 2; session++)
        {
            var store = Open();
            for (var level = 3; level <= 4; level++)
            {
                // Gives 3 and 4 in the first session, then 6 and 8 in the second, so the 8 checked
                // below can only come from the very last save.
                store.SetInt("level", level * session);
                store.Save();
            }
        }

        Assert.Equal(8, _data.Saved["level"]);
        // One kept copy after four saves: the first save wrote the file anew without the bad
        // value, so the later ones had nothing to set aside.
        Assert.Equal(["prefs.damaged-1.json", "prefs.json", "prefs.previous.json"], _data.Files);
        Assert.Equal(Original, _data.Read("prefs.damaged-1.json"));
        // The whole log of both sessions. The second adds no line, since the save it opens is
        // sound.
        Assert.Equal(
            [
                $"The saved value \"saved_level_num\" in {_data["prefs.json"]} is not valid and reads as missing.",
                $"The save {_data["prefs.json"]} held values that could not be read; it was kept as it was in prefs.damaged-1.json.",
            ],
            _log.Warnings);
    }

    [Theory]
    [InlineData("{", null)]
    [InlineData("{", "read-only folder")]
    [InlineData("""{"ints":{"level":2,"saved_level_num":"three"}}""", "read-only folder")]
    [InlineData("""{"ints":{"level":2,"saved_level_num":"three"}}""", "immutable file")]
    [InlineData("{", null, "statx")]
    public void A_damaged_or_partly_read_save_behind_a_link_is_kept_once_in_the_data_folder_and_the_link_stays(
        string saved, string? refusal, string refused = "")
    {
        Refuse(refused);
        SaveLevels(1, 2);
        _data.Write("synced/save.json", saved);
        File.Delete(_data["prefs.json"]);
        File.CreateSymbolicLink(_data["prefs.json"], _data["synced/save.json"]);
        // Both refusals keep the link's end from being replaced, while the data folder still takes
        // the kept copy.
        var disk = new FailingDisk
        {
            ReadOnlyFolder = refusal == "read-only folder" ? _data["synced"] : null,
            ImmutableFile = refusal == "immutable file" ? _data["synced/save.json"] : null,
        };

        // Under a refusal the bad save is still at the link's end at each start. The store has to
        // see that its copy is already kept, or three starts would leave three copies.
        for (var start = 1; start <= 3; start++)
        {
            var store = Open(disk);
            store.SetInt("level", 10 + start);
            store.Save();
            store.Save();
            Assert.Equal(refusal is not null, store.WaitForProblem() is not null);
        }

        Assert.Equal(["prefs.damaged-1.json", "prefs.json", "prefs.previous.json"], _data.Files);
        Assert.Equal(saved, _data.Read("prefs.damaged-1.json"));
        Assert.Equal(_data["synced/save.json"], new FileInfo(_data["prefs.json"]).LinkTarget);
        // Saves through the link may leave no draft beside its end, whether they went through or
        // were refused.
        Assert.Equal(["save.json"], Directory.GetFiles(_data["synced"]).Select(Path.GetFileName));
        if (refusal is null)
        {
            // The third start sets 10 + 3.
            Assert.Equal(13, _data.Saved["level"]);
        }
        else
        {
            Assert.Equal(saved, _data.Read("synced/save.json"));
        }
    }

    [Theory]
    [InlineData("prefs.damaged-1.json")]
    [InlineData("prefs.previous.json")]
    public void A_damaged_save_whose_link_leads_to_a_kept_copy_or_the_previous_copy_is_kept_apart_and_saved_through(string end)
    {
        _data.Write(end, "{");
        // The save and one of its own copies are now one file, so saving through the link
        // overwrites what that copy held.
        Link("prefs.json", _data[end]);

        SaveLevels(2);
        SaveLevels(3);

        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal(_data[end], new FileInfo(_data["prefs.json"]).LinkTarget);
        // The bytes must be in a file other than the link's end, which by now holds level 3.
        Assert.Contains(
            Directory.GetFiles(_data.Root, "prefs.damaged-*.json"),
            copy => copy != _data[end] && File.ReadAllText(copy) == "{");
    }

    [Theory]
    [InlineData(false, "it could not be set aside as prefs.damaged-1.json")]
    [InlineData(true, "its copy prefs.damaged-1.json could not be written")]
    public void A_damaged_save_that_cannot_be_set_aside_stops_the_launch_in_a_line_that_names_the_copy(
        bool isLinked, string failed)
    {
        _data.Write(isLinked ? "synced/save.json" : "prefs.json", "{");
        if (isLinked)
        {
            Link("prefs.json", _data["synced/save.json"]);
        }

        // With no steps left, the first change to the disk fails: the rename of a plain save, or
        // the writing of a copy where the save is behind a link, which is never moved itself.
        var error = Assert.Throws<HostException>(() => Open(new FailingDisk { StepsLeft = 0 }));

        Assert.Equal(
            $"The save {_data["prefs.json"]} is damaged and was left as it is: {failed}: the disk is full. Free some space, "
                + "then start the game again.",
            error.Message);
        Assert.Equal("{", _data.Read("prefs.json"));
        // The start on a sound disk finds no previous copy, so it begins from nothing rather than
        // stopping again.
        Assert.Equal(0, Open().GetInt("level"));
        // Still number 1, though a write that fails on this disk leaves half its bytes, here 1 / 2
        // = 0. A remnant of the first start must not use up the number.
        Assert.Equal("{", _data.Read("prefs.damaged-1.json"));
    }

    [Fact]
    public void A_kept_copy_that_cannot_be_read_stops_no_launch()
    {
        _data.Write("synced/save.json", "{");
        _data.Write("prefs.damaged-1.json", "from an earlier mishap");
        Link("prefs.json", _data["synced/save.json"]);
        // The store can't tell whether this copy already holds the damaged save, so it has to keep
        // another under the next number instead of giving up.
        var disk = new FailingDisk { UnreadableFile = _data["prefs.damaged-1.json"] };

        var store = Open(disk);
        store.SetInt("level", 2);
        store.Save();

        Assert.Null(store.WaitForProblem());
        Assert.Equal("{", _data.Read("prefs.damaged-2.json"));
    }

    // The last row reaches the data folder through a link, deep/real, where a relative path leads to deep/save.json: read
    // from the link's path instead, it would lead to a file of the player's that the save would overwrite.
    [Theory]
    [InlineData("", "{0}/synced/gone.json", "prefs.json leads to {0}/synced/gone.json, which is not there.")]
    [InlineData("", "{0}/gone/save.json", "prefs.json leads into {0}/gone, which is not there.")]
    [InlineData("data", "../save.json", "prefs.json leads to {0}/deep/save.json, which is not there.")]
    public void A_link_to_nothing_fails_the_save_in_one_line_and_stays_a_link(string dataFolder, string link, string expected)
    {
        Directory.CreateDirectory(_data["synced"]);
        Directory.CreateDirectory(_data["deep/real"]);
        Directory.CreateSymbolicLink(_data["data"], _data["deep/real"]);
        _data.Write("save.json", "the player's");
        var location = Path.Combine(_data[dataFolder], "prefs.json");
        File.CreateSymbolicLink(location, string.Format(link, _data.Root));
        var store = Open(_data[dataFolder]);
        store.SetInt("level", 1);

        store.Save();

        Assert.StartsWith(
            $"Progress can't be saved to {location}: {string.Format(expected, _data.Root)}", store.WaitForProblem()?.Line);
        Assert.Single(_log.Errors);
        Assert.Equal(string.Format(link, _data.Root), new FileInfo(location).LinkTarget);
        // The identity is that of the link's end, not of the link, so where the end is missing
        // there is none.
        Assert.Null(FileIdentity.Of(location));
        Assert.Equal("the player's", _data.Read("save.json"));
    }

    // Made while the game runs: at a launch, a save that cannot be read stops it.
    [Fact]
    public async Task A_chain_of_links_that_leads_back_to_itself_fails_the_save_in_one_line_rather_than_being_followed_for_ever()
    {
        var store = Open();
        File.CreateSymbolicLink(_data["prefs.json"], "hop.json");
        File.CreateSymbolicLink(_data["hop.json"], "prefs.json");
        store.SetInt("level", 1);

        var token = TestContext.Current.CancellationToken;
        // Saved on another thread and waited for ten seconds at most, so that following the loop
        // without end fails the test instead of hanging it.
        await Task.Run(store.Save, token).WaitAsync(TimeSpan.FromSeconds(10), token);

        Assert.Equal(
            $"Progress can't be saved to {_data["prefs.json"]}: {_data["prefs.json"]} is a chain of links that loops. Remove it. "
                + "(The game will keep trying.)",
            store.WaitForProblem()?.Line);
        Assert.Single(_log.Errors);
        Assert.Equal("hop.json", new FileInfo(_data["prefs.json"]).LinkTarget);
        Assert.Equal("prefs.json", new FileInfo(_data["hop.json"]).LinkTarget);
    }

    [Theory]
    [InlineData("prefs.json", true)]
    [InlineData("prefs.json", false)]
    [InlineData("prefs.previous.json", false)]
    public void A_folder_in_the_place_of_a_copy_is_named_as_the_cause(string name, bool isThereAtStart)
    {
        SaveLevels(1, 2);
        void PutFolder()
        {
            // The file goes first, as a folder can't be made where a file has the name.
            File.Delete(_data[name]);
            Directory.CreateDirectory(_data[name]);
        }

        string message;
        if (isThereAtStart)
        {
            PutFolder();
            message = Assert.Throws<HostException>(() => Open()).Message;
        }
        else
        {
            var store = Open();
            PutFolder();
            store.SetInt("level", 3);
            store.Save();
            // A folder in the save's place fails the save, which gives a problem. One in the
            // previous copy's place costs only that copy, so the save goes through and there is
            // just a warning.
            message = store.WaitForProblem()?.Line ?? Assert.Single(_log.Warnings);
        }

        var place = Regex.Escape(_data[name]);
        Assert.Matches($"{place}.*: a folder is in (its place|the place of {place}). Move it away", message);
    }

    [Fact]
    public void A_save_that_cannot_be_read_stops_the_launch_and_is_left_alone()
    {
        SaveLevels(1, 2);
        // The file is whole but can't be opened by others until the block ends. That is no damage,
        // so it must not lead to the previous copy.
        using (File.Open(_data["prefs.json"], FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Contains("prefs.json can't be read", Assert.Throws<HostException>(() => Open()).Message);
        }

        // 2 is the save's own level. A 1 would mean that the save had been set aside for the
        // previous copy.
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void Steady_changes_reach_the_disk_within_two_seconds_off_the_main_thread_and_as_they_were_between_frames()
    {
        var disk = new FailingDisk();
        var store = Open(disk);
        using var host = new HeadlessHost(store, clock: _clock);
        var framesSaved = new HashSet<int>();

        for (var frame = 1; frame <= 300; frame++)
        {
            store.SetInt("earned", frame);
            store.SetInt("spent", frame);
            host.Step();
            // Breaks the pair as soon as the frame is over. A writer that read the live values
            // later, instead of those taken within the step, would save -1 beside the frame's
            // number.
            store.SetInt("earned", -1);
            // The write runs on another thread, so it has to end before the file is read.
            store.FinishWriting();

            var saved = _data.Saved;
            Assert.Equal(saved["spent"], saved["earned"]);
            // On frame 1 this already needs a file, so the first change can't wait for a later
            // frame.
            Assert.InRange(frame - (int)saved["spent"], 0, 119);
            framesSaved.Add((int)saved["spent"]);
        }

        // A lag of 119 frames at most takes at least three saves, as on frames 1, 121 and 241.
        // More than six would mean that changes are hardly gathered.
        Assert.InRange(framesSaved.Count, 3, 6);
        Assert.NotEqual(Environment.CurrentManagedThreadId, disk.LastWritingThread);
    }

    [Fact]
    public void A_full_disk_is_logged_once_loses_nothing_saved_and_is_tried_again()
    {
        SaveLevels(1);
        var disk = new FailingDisk { IsFull = true };
        var store = Open(disk);
        using var host = new HeadlessHost(store, clock: _clock);
        store.SetInt("level", 2);

        host.Step();
        store.Save();
        // The step and the Save after it both come while the disk is full, yet there is one line
        // in the log.
        Assert.Contains("No space left on device", Assert.Single(_log.Errors));
        Assert.Equal("Progress can't be saved: the disk is full. Free some space.", store.CurrentProblem?.Text);
        Assert.Equal(1, _data.Saved["level"]);

        disk.IsFull = false;
        // Nothing is set or saved by hand after the space is back: the frames alone must bring the
        // store to try again, with the 2 it still holds.
        host.Run(2f);
        Assert.Null(store.WaitForProblem());
        Assert.Equal(2, _data.Saved["level"]);
    }

    [Fact]
    public void A_wipe_removes_every_copy_and_nothing_is_written_after_it()
    {
        SaveLevels(1, 2);
        // A copy set aside earlier holds progress too, so a wipe has to take it along with the
        // save and the previous copy.
        _data.Write("prefs.damaged-1.json", "{");
        using var host = new HeadlessHost(Open(), clock: _clock);
        Prefs.SetInt("level", 3);
        host.Step();

        Prefs.Wipe();
        Prefs.Save();
        // A change after the wipe, followed by each occasion to write it: three seconds of frames,
        // longer than the store otherwise holds a change back, and then the quit.
        Prefs.SetInt("level", 4);
        host.Run(3f);
        host.Engine.Quit();

        Assert.Empty(_data.Files);
    }
}
