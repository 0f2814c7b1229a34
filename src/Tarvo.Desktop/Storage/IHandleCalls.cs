namespace Tarvo.Desktop;

/// <summary>What the system is asked of a file that was just made, through its handle, besides its bits. Each call returns 0,
/// or -1 and sets the error.</summary>
internal interface IHandleCalls
{
    /// <summary>Gives the file a group, as fchown does.</summary>
    int ChangeGroup(int handle, uint group);

    /// <summary>Takes the file's access list away, as fremovexattr does.</summary>
    int RemoveAccessList(int handle);
}
