using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tarvo.Desktop.Tests;

[UnsupportedOSPlatform("windows")]
[Collection(SystemCallsCollection.Name)]
public sealed class SavePermissionsTests : SaveFixture
{
    private const string FirstLevel = """{"ints":{"level":1}}""";
    private const string ListKept = "the folder's access list can't be taken off new files. Take the default access list off the "
        + "folder. The system said: Operation not permitted.";

    [Theory]
    [InlineData("600", "644", "plain", "600", "600")]
    [InlineData("444", "640", "plain", "444", "440")]
    [InlineData("664", null, "plain", "664", "664")]
    [InlineData("600", "666", "linked", "600", "600")]
    [InlineData("600", "640", "damaged", "640", "640")]
    [InlineData("600", null, "damaged", "600", null)]
    [InlineData("600", "640", "both damaged", "600", null)]
    [InlineData("600", "640", "damaged", "640", "640", "statx")]
    [InlineData("600", "640", "damaged", "600", "600", "statx and stat")]
    public void A_save_keeps_its_permissions_and_its_previous_copy_is_no_more_open_than_it(
        string saveMode, string? previousMode, string kind, string expectedSave, string? expectedPrevious, string refused = "")
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no permission bits.");
        Refuse(refused);
        var save = WriteFirstLevel(isLinked: kind == "linked");

        File.SetUnixFileMode(save, Mode(saveMode));
        if (kind is "damaged" or "both damaged")
        {
            // Set aside at the next start, so that the save is made anew from the previous copy, or from nothing; where both
            // are damaged, with the permissions of the save, which is set aside first.
            SaveLevels(2);
            if (kind == "both damaged")
            {
                File.WriteAllText(_data["prefs.previous.json"], "{");
            }

            if (previousMode is null)
            {
                File.Delete(_data["prefs.previous.json"]);
            }
            else
            {
                File.SetUnixFileMode(_data["prefs.previous.json"], Mode(previousMode));
            }

            File.WriteAllText(save, "{");
            SaveLevels(3);
        }
        else
        {
            if (previousMode is not null)
            {
                _data.Write("prefs.previous.json", FirstLevel);
                File.SetUnixFileMode(_data["prefs.previous.json"], Mode(previousMode));
            }

            SaveLevels(2, 3);
        }

        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal(Mode(expectedSave), File.GetUnixFileMode(save));
        if (expectedPrevious is null)
        {
            Assert.False(File.Exists(_data["prefs.previous.json"]));
        }
        else
        {
            Assert.Equal(Mode(expectedPrevious), File.GetUnixFileMode(_data["prefs.previous.json"]));
        }
    }

    // As chmod 600 and then a right for more users to read and write make it: one, or more than fit in the first read of a
    // list. In the last row the mask lets the file's group do less than its own entry says.
    [Theory]
    [InlineData(false, 1, 0, 6, "660", "600")]
    [InlineData(true, 1, 0, 6, "660", "600")]
    [InlineData(false, 70, 0, 6, "660", "600")]
    [InlineData(false, 1, 6, 4, "640", "640")]
    public void A_saves_access_list_is_kept_and_its_previous_copy_has_only_what_the_list_gives_its_group(
        bool isLinked, int users, int group, int mask, string expectedSave, string expectedPrevious)
    {
        var save = WriteFirstLevel(isLinked);

        File.SetUnixFileMode(save, Mode("600"));
        var list = AccessList.Of(
        [
            (AccessList.Owner, 6, AccessList.NoOne),
            .. Enumerable.Range(65535 - users, users).Select(user => (AccessList.User, (ushort)6, (uint)user)),
            (AccessList.OwningGroup, (ushort)group, AccessList.NoOne),
            (AccessList.Mask, (ushort)mask, AccessList.NoOne),
            (AccessList.Others, 0, AccessList.NoOne),
        ]);
        Assert.SkipUnless(AccessList.TrySet(save, list), "This disk keeps no access lists.");
        var kept = AccessList.Get(save);

        SaveLevels(2, 3);

        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal(kept, AccessList.Get(save));
        Assert.Equal(Mode(expectedSave), File.GetUnixFileMode(save));
        Assert.Null(AccessList.Get(_data["prefs.previous.json"]));
        Assert.Equal(Mode(expectedPrevious), File.GetUnixFileMode(_data["prefs.previous.json"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_in_a_shared_folder_keeps_its_group(bool isLinked)
    {
        Assert.SkipUnless(OtherGroup() is not null, "The player belongs to no group but their own.");
        var group = OtherGroup()!.Value;
        var save = WriteFirstLevel(isLinked);

        Assert.Equal(0, ChangeOwner(save, uint.MaxValue, group));
        File.SetUnixFileMode(save, Mode("664"));

        SaveLevels(2, 3);

        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal((group, Mode("664")), (FileStatus.Of(save)!.Value.Group, File.GetUnixFileMode(save)));
        Assert.Equal(group, FileStatus.Of(_data["prefs.previous.json"])!.Value.Group);
    }

    // Where the system describes no file, no group is known to be the save's, nor the one that a draft is given.
    [Theory]
    [InlineData("", false, "640", "640")]
    [InlineData("", true, "640", "600")]
    [InlineData("statx", false, "640", "640")]
    [InlineData("statx", true, "640", "600")]
    [InlineData("statx and stat", false, "600", "600")]
    [InlineData("statx and stat", true, "600", "600")]
    public void A_previous_copy_gives_its_group_nothing_unless_it_is_known_to_be_in_the_saves_group(
        string refused, bool isInAnotherGroup, string expectedSave, string expectedPrevious)
    {
        Assert.SkipUnless(!isInAnotherGroup || OtherGroup() is not null, "The player belongs to no group but their own.");
        Refuse(refused);
        _data.Write("prefs.json", FirstLevel);
        _data.Write("prefs.previous.json", FirstLevel);
        File.SetUnixFileMode(_data["prefs.json"], Mode("640"));
        if (isInAnotherGroup)
        {
            Assert.Equal(0, ChangeOwner(_data["prefs.previous.json"], uint.MaxValue, OtherGroup()!.Value));
        }

        File.SetUnixFileMode(_data["prefs.previous.json"], Mode("640"));

        SaveLevels(2, 3);

        Assert.Equal(2, LevelIn(_data["prefs.previous.json"]));
        Assert.Equal(Mode(expectedSave), File.GetUnixFileMode(_data["prefs.json"]));
        Assert.Equal(Mode(expectedPrevious), File.GetUnixFileMode(_data["prefs.previous.json"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folders_access_list_for_new_files_reaches_no_copy_and_the_save_keeps_exactly_its_own(bool hasOwnList)
    {
        // With a value that can't be read, so that a copy is kept aside too.
        _data.Write("prefs.json", """{"ints":{"level":1,"saved_level_num":"three"}}""");
        File.SetUnixFileMode(_data["prefs.json"], Mode("640"));
        Assert.SkipUnless(
            !hasOwnList || AccessList.TrySet(_data["prefs.json"], AccessList.Of(ForOneMoreUser(65534))),
            "This disk keeps no access lists.");
        Assert.SkipUnless(AccessList.TrySetDefault(_data.Root, AccessList.Of(ForOneMoreUser(1))), "This disk keeps no access lists.");
        var kept = AccessList.Get(_data["prefs.json"]);

        SaveLevels(2, 3);

        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal(kept, AccessList.Get(_data["prefs.json"]));
        Assert.Equal(Mode(hasOwnList ? "660" : "640"), File.GetUnixFileMode(_data["prefs.json"]));
        Assert.All(
            ["prefs.previous.json", "prefs.damaged-1.json"],
            copy => Assert.Equal((Mode("640"), null), (File.GetUnixFileMode(_data[copy]), AccessList.Get(_data[copy]))));
    }

    // A disk may refuse to take away an access list, as some network disks do whether or not the file has one, or to give
    // one. Where the folder gave the draft a list that can't be taken away, the draft's own, or one of its bits alone, is put
    // over it; only where that is refused too would a user that the folder names stay, and the save fails. A save whose own
    // list is refused keeps its bits alone, and that is said once.
    [Theory]
    [InlineData(false, false, true, false, null)]
    [InlineData(true, false, true, false, null)]
    [InlineData(true, true, true, false, null)]
    [InlineData(false, true, false, true, null)]
    [InlineData(true, false, true, true, ListKept)]
    [InlineData(true, true, true, true, ListKept)]
    public void A_disk_that_refuses_to_take_away_access_lists_stops_a_save_only_where_a_user_that_the_folder_names_would_stay(
        bool isGivenByFolder, bool hasOwnList, bool isKept, bool isRefused, string? failure)
    {
        WriteFirstLevel(isLinked: false);
        File.SetUnixFileMode(_data["prefs.json"], Mode("640"));
        Assert.SkipUnless(
            !hasOwnList || AccessList.TrySet(_data["prefs.json"], AccessList.Of(ForOneMoreUser(65534))),
            "This disk keeps no access lists.");
        Assert.SkipUnless(
            !isGivenByFolder || AccessList.TrySetDefault(_data.Root, AccessList.Of(ForOneMoreUser(1))),
            "This disk keeps no access lists.");
        var kept = AccessList.Get(_data["prefs.json"]);
        var store = Open(new FailingDisk { IsAccessListKept = isKept, IsAccessListRefused = isRefused });

        for (var level = 2; level <= 3; level++)
        {
            store.SetInt("level", level);
            store.Save();
        }

        Assert.Equal(
            failure is null ? null : $"Progress can't be saved to {_data["prefs.json"]}: {failure} (The game will keep trying.)",
            store.WaitForProblem()?.Line);
        Assert.Equal(
            failure is null ? null : "Progress can't be saved: the folder's access list can't be taken off new files.",
            store.CurrentProblem?.What);
        var isListDropped = failure is null && isRefused;
        Assert.Equal(failure is null ? 3 : 1, _data.Saved["level"]);
        Assert.Equal(Mode(hasOwnList && !isListDropped ? "660" : "640"), File.GetUnixFileMode(_data["prefs.json"]));
        Assert.Equal(isListDropped ? null : kept, AccessList.Get(_data["prefs.json"]));
        if (failure is null)
        {
            Assert.Equal(["prefs.json", "prefs.previous.json"], _data.Files);
            Assert.Equal(
                (Mode("640"), null),
                (File.GetUnixFileMode(_data["prefs.previous.json"]), AccessList.Get(_data["prefs.previous.json"])));
        }

        Assert.Equal(
            isListDropped && hasOwnList
                ? [$"The access list of the save could not be given to its draft in {_data.Root}, so the users and groups that the "
                    + "list named may do only what everyone else may: Operation not permitted"]
                : [],
            _log.Warnings.Where(line => !ThisMachine.IsItsOwnRefusal(line)));
    }

    // A draft is made in the player's group. Where the save is in another, the draft's group is not the save's; where it is
    // in the player's, the draft has its group already, unless the system does not say which group the draft has.
    [Theory]
    [InlineData(false, true, false, "600")]
    [InlineData(true, true, false, "660")]
    [InlineData(false, false, false, "640")]
    [InlineData(true, false, false, "660")]
    [InlineData(false, false, true, "600")]
    public void A_save_whose_group_cannot_be_given_gives_the_group_that_it_has_instead_nothing_unless_it_is_the_same(
        bool hasList, bool isInAnotherGroup, bool isGroupUnknown, string expected)
    {
        Assert.SkipUnless(!isInAnotherGroup || OtherGroup() is not null, "The player belongs to no group but their own.");
        var save = WriteFirstLevel(isLinked: false);
        Assert.Equal(0, ChangeOwner(save, uint.MaxValue, isInAnotherGroup ? OtherGroup()!.Value : GroupOfProcess()));
        File.SetUnixFileMode(save, Mode("640"));
        var entries = ForOneMoreUser(65534);
        Assert.SkipUnless(!hasList || AccessList.TrySet(save, AccessList.Of(entries)), "This disk keeps no access lists.");
        var store = Open(new FailingDisk { IsGroupRefused = true, IsGroupUnknown = isGroupUnknown });

        for (var level = 2; level <= 3; level++)
        {
            store.SetInt("level", level);
            store.Save();
            Assert.Null(store.WaitForProblem());
        }

        // The named user keeps what the list gives it; the group of the player's is not known to be the one that the entry
        // was for.
        var hasGroup = !isInAnotherGroup && !isGroupUnknown;
        entries[2].Permissions = hasGroup ? entries[2].Permissions : (ushort)0;
        Assert.Equal(3, _data.Saved["level"]);
        Assert.Equal((GroupOfProcess(), Mode(expected)), (FileStatus.Of(save)!.Value.Group, File.GetUnixFileMode(save)));
        Assert.Equal(hasList ? AccessList.Of(entries) : null, AccessList.Get(save));
        Assert.Equal(Mode(hasGroup ? "640" : "600"), File.GetUnixFileMode(_data["prefs.previous.json"]));
    }

    // In prefs.json, or in a file elsewhere that it is a link to.
    private string WriteFirstLevel(bool isLinked)
    {
        var save = isLinked ? _data["synced/save.json"] : _data["prefs.json"];
        _data.Write(isLinked ? "synced/save.json" : "prefs.json", FirstLevel);
        if (isLinked)
        {
            Link("prefs.json", save);
        }

        return save;
    }

    // The entries of a list that lets the owner and one more user read and write, and the file's group read.
    private static (ushort Kind, ushort Permissions, uint Id)[] ForOneMoreUser(uint user) =>
    [
        (AccessList.Owner, 6, AccessList.NoOne),
        (AccessList.User, 6, user),
        (AccessList.OwningGroup, 4, AccessList.NoOne),
        (AccessList.Mask, 6, AccessList.NoOne),
        (AccessList.Others, 0, AccessList.NoOne),
    ];

    private static UnixFileMode Mode(string octal) => (UnixFileMode)Convert.ToInt32(octal, 8);

    // A group besides the player's own that the player may give a file: any, for the system's administrator.
    private static uint? OtherGroup()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var own = GroupOfProcess();
        if (Environment.IsPrivilegedProcess)
        {
            return own == 100 ? 101u : 100u;
        }

        var groups = new uint[256];
        var count = GroupsOfProcess(groups.Length, groups);
        return groups.Take(Math.Max(count, 0)).Where(group => group != own).Select(group => (uint?)group).FirstOrDefault();
    }

    [DllImport("libc", EntryPoint = "chown")]
    private static extern int ChangeOwner([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint owner, uint group);

    [DllImport("libc", EntryPoint = "getegid")]
    private static extern uint GroupOfProcess();

    [DllImport("libc", EntryPoint = "getgroups")]
    private static extern int GroupsOfProcess(int size, uint[] groups);
}
