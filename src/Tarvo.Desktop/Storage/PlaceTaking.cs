namespace Tarvo.Desktop;

/// <summary>How a file took the place of another name (see <see cref="IDisk.RenameOrSwap"/>).</summary>
internal enum PlaceTaking
{
    /// <summary>Nothing had the name, and the file has it now.</summary>
    Renamed,

    /// <summary>The file has the name, and what had it has the file's old name.</summary>
    Swapped,

    /// <summary>The system can do neither, and nothing was done.</summary>
    NotOffered,
}
