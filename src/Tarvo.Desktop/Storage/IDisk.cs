namespace Tarvo.Desktop;

/// <summary>The steps that a save is made of. The power can fail between any two, or halfway through a write.</summary>
internal interface IDisk
{
    /// <summary>The bytes of a file, or null if there is no such file. A pipe or a device reads as empty.</summary>
    byte[]? Read(string path);

    /// <summary>Makes a new file, never over something, and returns once the bytes are on the disk itself. A write that fails
    /// leaves no file behind, unless the power fails with it.</summary>
    /// <param name="permissions">Those that it is to have, or null for the system's default.</param>
    /// <returns>Why the file could not be given the access list of <paramref name="permissions"/>, where it could not, which
    /// leaves it only their bits; null otherwise.</returns>
    /// <exception cref="IOException">Something is there already (see <see cref="Disk.IsTaken"/>), or the disk refuses.
    /// </exception>
    string? Write(string path, byte[] bytes, FilePermissions? permissions);

    /// <summary>Renames in one step, replacing any file of the new name. A power cut can undo it until its folder is synced.
    /// </summary>
    void Rename(string path, string newPath);

    /// <summary>
    /// Renames in one step where nothing has the new name, and where something does, swaps the two in one step, so that what
    /// had the new name is not lost before it is looked at. A power cut can undo either until the folder is synced.
    /// </summary>
    /// <returns>Which of the two it did, or that the system can do neither, as Windows, macOS and some disks can't; then it
    /// has done nothing.</returns>
    PlaceTaking RenameOrSwap(string path, string newPath);

    /// <summary>Returns once the names in a folder, as the renames so far have left them, are on the disk itself.</summary>
    void SyncFolder(string folder);

    void Delete(string path);

    /// <summary>Deletes a file if the disk lets it, and answers whether it did.</summary>
    bool TryDelete(string path)
    {
        try
        {
            Delete(path);
            return true;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            return false;
        }
    }
}
