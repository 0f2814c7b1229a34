namespace Tarvo.Desktop;

/// <summary>What the system is asked of a file that was just made, through its handle, besides its bits. Each call returns 0,
/// or -1 and sets the error.</summary>
internal interface IHandleCalls
{
    /// <summary>Gives the file a group, as fchown does.</summary>
    int ChangeGroup(int handle, uint group);

    /// <summary>The group that the file has, as fstat gives it.</summary>
    int GroupOf(int handle, out uint group);

    /// <summary>Takes the file's access list away, as fremovexattr does.</summary>
    int RemoveAccessList(int handle);

    /// <summary>Gives the file an access list in the form in which the system keeps it, as fsetxattr does.</summary>
    int SetAccessList(int handle, byte[] list);
}
