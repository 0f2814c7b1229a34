using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

public sealed class FreeMemoryTests
{
    [Fact]
    public void Blocks_freed_between_live_ones_are_handed_back()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal),
            "Only the GNU C library hands its spare memory back.");

        // Below the size that the allocator maps on its own, and freed where the heap cannot simply shrink from its end.
        var filling = new byte[64 * 1024];
        var blocks = Enumerable.Range(0, 256).Select(_ => Marshal.AllocHGlobal(filling.Length)).ToArray();
        Array.ForEach(blocks, block => Marshal.Copy(filling, 0, block, filling.Length));
        Array.ForEach(blocks.Where((_, i) => i % 2 == 0).ToArray(), Marshal.FreeHGlobal);
        try
        {
            Assert.True(FreeMemory.IsAvailable);
            Assert.True(FreeMemory.HandBack());
        }
        finally
        {
            Array.ForEach(blocks.Where((_, i) => i % 2 == 1).ToArray(), Marshal.FreeHGlobal);
        }
    }
}
