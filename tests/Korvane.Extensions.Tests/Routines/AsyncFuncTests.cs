/*
 * Follows one AsyncFunc handle through start, restart, stop and completion. WaitFrames is the
 * routine it runs on the Owner component; the routine and the Finished handler both write to
 * _seen, so the list shows the order of events.
 */
namespace Korvane.Extensions.Tests;

public sealed class AsyncFuncTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _seen = [];
    private readonly AsyncFunc<int> _handle;

    public AsyncFuncTests()
    {
        _handle = new AsyncFunc<int>(_host.Add(new Owner()), WaitFrames);
        // The handle must already be idle when it raises Finished; the text recorded here gives it
        // away if not.
        _handle.Finished += () => _seen.Add(_handle.IsProcessing ? "finished while busy" : "finished");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Starting_again_drops_the_first_run_without_finishing_it()
    {
        _handle.Start(1);
        _handle.Start(2);
        Assert.True(_handle.IsProcessing);
        _host.Step(3);

        // begin 1 appears because Start runs the routine up to its first wait at once.
        Assert.Equal(["begin 1", "begin 2", "end 2", "finished"], _seen);
    }

    [Fact]
    public void A_stopped_run_goes_no_further()
    {
        _handle.Start(1);
        _handle.Stop();
        _host.Step(3);

        Assert.Equal(["begin 1"], _seen);
        Assert.False(_handle.IsProcessing);
    }

    [Fact]
    public void A_routine_that_ends_within_start_leaves_the_handle_idle()
    {
        // Without a frame to wait for, the routine ends before Start returns, so Start must not
        // mark the handle busy afterwards.
        _handle.Start(0);

        Assert.Equal(["begin 0", "end 0", "finished"], _seen);
        Assert.False(_handle.IsProcessing);
    }

    [Fact]
    public void A_run_begun_on_finishing_can_be_stopped()
    {
        // This handler runs while Start(0) is still on the stack. The outer call must not
        // overwrite the new run on its way out, or Stop would miss it and nine steps would bring
        // end 5.
        _handle.Finished += () => _handle.Start(5);
        _handle.Start(0);
        _handle.Stop();
        _host.Step(9);

        Assert.Equal(["begin 0", "end 0", "finished", "begin 5"], _seen);
    }

    private IEnumerator<Wait> WaitFrames(int frames)
    {
        _seen.Add($"begin {frames}");
        for (var i = 0; i < frames; i++)
        {
            yield return Wait.NextFrame;
        }

        _seen.Add($"end {frames}");
    }

    private sealed class Owner : Component;
}
