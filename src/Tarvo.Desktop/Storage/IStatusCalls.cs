namespace Tarvo.Desktop;

/// <summary>The system's calls that describe a file without opening it, and the user that files are checked against. Each
/// call on a file answers 0, or the number of its error.</summary>
internal unsafe interface IStatusCalls
{
    /// <summary>Linux's statx, asked for the type, the permission bits, the owner, the group and the number.</summary>
    /// <param name="followsLinks">Whether a link stands for what it leads to, or for itself.</param>
    int StatX(string path, bool followsLinks, StatusRecords.LinuxStatX* record);

    /// <summary>stat, or lstat where links are not followed, into this system's and this processor's record.</summary>
    /// <param name="followsLinks">Whether a link stands for what it leads to, or for itself.</param>
    int Stat(string path, bool followsLinks, void* record);

    /// <summary>The user whom the process acts as, as geteuid answers.</summary>
    uint EffectiveUser();
}
