using System.Security.Cryptography;

namespace Tarvo.Desktop;

/// <summary>
/// What the game has left in a place of its own during this run, so that a save never replaces a file there that the game
/// neither read nor wrote: a folder that comes back with a save in it, a save put back by hand or by a sync client, a link
/// pointed at another save. What a file holds tells it apart, since a player's chmod or touch changes only its times.
/// </summary>
internal sealed class SavePlace(IDisk disk)
{
    // Every content that the game has read there or written there, and every one that a write tried to put there, which
    // may be there although the write failed, as where only the sync after its rename did. A sync client that is slow to
    // catch up may bring back any of them, and that loses nothing when it is replaced.
    private readonly HashSet<string> _own = [];

    /// <summary>The game has read these bytes there, or written them, or is about to try.</summary>
    public void Holds(byte[] bytes) => _own.Add(SumOf(bytes));

    /// <summary>What is there now, where it is a file that the game has neither read nor written there; null where it has, or
    /// where nothing is there, which loses nothing when it is replaced.</summary>
    /// <exception cref="SaveException">A file is there that can't be read.</exception>
    public byte[]? Stranger(string path)
    {
        // A folder that came in its place refuses the rename by itself.
        if (!File.Exists(path))
        {
            return null;
        }

        byte[]? now;
        try
        {
            now = disk.Read(path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw new SaveException(SaveProblem.CantTellSave(path), error);
        }

        return now is null || _own.Contains(SumOf(now)) ? null : now;
    }

    private static string SumOf(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
