namespace Tarvo.Desktop.Tests;

public sealed class StopRequestTests
{
    [Theory]
    [InlineData(Signals.Terminate)]
    [InlineData(Signals.Interrupt)]
    public void A_stop_signal_ends_a_start_that_waits_on_the_system_as_it_ends_any_program(int signal)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Linux signals and named pipes.");
        using var data = new TempFolder();
        NamedPipe.Make(data["lock"]);
        using var game = new GameProcess(data, display: null, []);

        // The lock is opened for writing, which waits for a reader of the pipe that never comes.
        game.WaitUntil(() => game.WaitingOn == "wait_for_partner");

        Assert.Equal(128 + signal, game.Stop(signal));
    }
}
