namespace Tarvo.Desktop;

/// <summary>What the host asks of the C allocator: <see cref="FreeMemory.Allocator"/>, but for a stand-in in tests.</summary>
internal interface IAllocator
{
    bool IsAvailable { get; }

    /// <inheritdoc cref="FreeMemory.HandBack"/>
    bool HandBack();

    /// <inheritdoc cref="FreeMemory.MapLargeBlocksApart"/>
    bool MapLargeBlocksApart();
}
