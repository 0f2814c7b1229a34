namespace Tarvo.Desktop;

/// <summary>The steps that a save is made of. The power can fail between any two, or halfway through a write.</summary>
internal interface IDisk
{
    /// <summary>The bytes of a file, or null if there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>Returns once the bytes are on the disk itself.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Renames in one step, replacing any file of the new name. A power cut can undo it until its folder is synced.
    /// </summary>
    void Rename(string path, string newPath);

    /// <summary>Returns once the names in a folder, as the renames so far have left them, are on the disk itself.</summary>
    void SyncFolder(string folder);

    void Delete(string path);
}
