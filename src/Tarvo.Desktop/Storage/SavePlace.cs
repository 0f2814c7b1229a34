namespace Tarvo.Desktop;

/// <summary>
/// What the game last left in the save's place, so that a save never replaces a file there that the game neither read nor
/// wrote: a folder that comes back with a save in it, a save put back by hand or by a sync client, a link pointed at another
/// save. What a file holds tells it apart, since a player's chmod or touch changes only its times.
/// </summary>
internal sealed class SavePlace(IDisk disk)
{
    // What was there when the game last read it or wrote it; null for nothing.
    private byte[]? _left;

    // A write that failed, but whose rename may have gone through all the same, as it has where only the sync after it failed.
    private byte[]? _tried;

    /// <summary>What the game has read there or written there, or null where it found nothing.</summary>
    public void Left(byte[]? bytes) => (_left, _tried) = (bytes, null);

    /// <summary>A write is about to put these bytes there.</summary>
    public void Tries(byte[] bytes) => _tried = bytes;

    /// <summary>Whether what is there now is what the game left there, or nothing, which loses nothing when it is replaced.
    /// </summary>
    /// <exception cref="SaveException">A file is there that can't be read.</exception>
    public bool IsAsLeft(string path)
    {
        // A folder that came in its place since the draft was made refuses the rename by itself.
        if (!File.Exists(path))
        {
            return true;
        }

        // Only a file of the length of one of the game's own needs to be read.
        byte[]?[] own = [_left, _tried];
        var length = new FileInfo(path).Length;
        if (!own.Any(bytes => bytes?.Length == length))
        {
            return false;
        }

        byte[]? now;
        try
        {
            now = disk.Read(path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw new SaveException(
                $"it can't be read, so the game can't tell whether it is the save that it left there, and does not write over it: "
                    + error.Message,
                SaveProblem.CantTellSave(path),
                error);
        }

        if (now is null)
        {
            return true;
        }

        if (own.Any(bytes => bytes is not null && bytes.AsSpan().SequenceEqual(now)))
        {
            _left = now;
            return true;
        }

        return false;
    }
}
