using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

public sealed class FreeMemoryTests
{
    [Fact]
    public void Blocks_freed_between_live_ones_are_handed_back()
    {
        SkipUnlessGnu();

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

    [Fact]
    public void Large_blocks_are_mapped_on_their_own_even_after_a_larger_one_was_freed()
    {
        SkipUnlessGnu();
        Assert.True(FreeMemory.MapLargeBlocksApart());

        // Left to itself, the allocator would now map only blocks of this size and more.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 * 1024 * 1024));

        // A block may still be cut from space that the heap has free, so many are asked for: far more than it has spare.
        var blocks = Enumerable.Range(0, 128).Select(_ => Marshal.AllocHGlobal(2 * FreeMemory.LargeBlock)).ToArray();
        try
        {
            // The allocator's word before a block holds its size, and a flag for a block that is mapped on its own.
            const long IsMappedOnItsOwn = 2;
            var mapped = blocks.Count(block => (Marshal.ReadInt64(block, -sizeof(long)) & IsMappedOnItsOwn) != 0);
            Assert.InRange(mapped, blocks.Length / 2, blocks.Length);
        }
        finally
        {
            Array.ForEach(blocks, Marshal.FreeHGlobal);
        }
    }

    private static void SkipUnlessGnu() => Assert.SkipUnless(
        OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal),
        "Only the GNU C library has these calls.");
}
