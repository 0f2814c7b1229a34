namespace Tarvo.Bench;

/// <summary>Counts every byte over many frames, where a benchmark's average would round a rare allocation away.</summary>
internal sealed class AllocationsCommand : IBenchCommand
{
    private const int Frames = 300;

    public string Name => "allocations";

    public string Summary => "Fails if a busy frame allocates anything once warm";

    public int Run(string[] args)
    {
        using var scene = new BusyScene();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var frame = 0; frame < Frames; frame++)
        {
            scene.Step();
            scene.Draw();
        }

        var bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        Console.WriteLine($"{Frames} frames, stepped and drawn, allocated {bytes} bytes.");
        return bytes == 0 ? 0 : 1;
    }
}
