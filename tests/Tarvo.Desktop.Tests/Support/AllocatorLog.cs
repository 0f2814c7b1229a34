namespace Tarvo.Desktop.Tests;

/// <summary>An allocator that does nothing, and writes down what it was asked to do, in order.</summary>
internal sealed class AllocatorLog(List<string>? calls = null) : IAllocator
{
    public const string HandedBack = "hand back";
    public const string MappedApart = "map large blocks apart";

    public List<string> Calls { get; } = calls ?? [];

    public int HandBacks => Calls.Count(call => call == HandedBack);

    public bool IsAvailable => true;

    public bool HandBack()
    {
        Calls.Add(HandedBack);
        return true;
    }

    public bool MapLargeBlocksApart()
    {
        Calls.Add(MappedApart);
        return true;
    }
}
