/*
 * Serves as both the killer and the victim: Measure splits the kills over three lanes, and each
 * lane starts this same command again with the victim's arguments. KillOnce waits for the victim's
 * first line, lets it live for a random time, kills it and reads the time that SteadyProgress left
 * in the save. Exit code 0 takes no damaged save and no more than two seconds lost in any kill.
 */
using System.Diagnostics;
using System.Globalization;
using Tarvo.Desktop;
using Tarvo.Match;
using Tarvo.Scenes;

namespace Tarvo.Bench;

/// <summary>
/// Kills a process that runs the whole game at random moments, reopens its save each time, and starts the next on it. Every other
/// victim saves in each frame, so that the kill lands inside a write; the rest leave saving to the store, which shows how much
/// can be lost.
/// </summary>
internal sealed class KillWhileSaving : IBenchCommand
{
    private const string VictimArgument = "--victim";
    private const int Lanes = 3;
    private const int DefaultKills = 200;
    private static readonly TimeSpan MostLost = TimeSpan.FromSeconds(2);
    private static readonly Uri Offline = new("http://127.0.0.1:0/");

    public string Name => "kills";

    public string Summary => $"[COUNT] Kill the process at random moments while it saves ({DefaultKills} times)";

    /// <summary>
    /// The first form is for the processes that KillOnce starts; it is not in the usage text.
    /// </summary>
    public int Run(string[] args) => args switch
    {
        [VictimArgument, var folder, var savesEachFrame] => PlayVictim(folder, bool.Parse(savesEachFrame)),
        [] => Measure(DefaultKills),
        [var text] when int.TryParse(text, out var count) && count > 0 => Measure(count),
        _ => Refuse(),
    };

    private static int PlayVictim(string folder, bool savesEachFrame) => DesktopHost.Run(
        new HostOptions { DataDirectory = folder, Size = new WindowSize(WindowSize.Smallest, WindowSize.Smallest) },
        host =>
        {
            Prefs.SetInt("cons", 1);
            Prefs.SetInt(Tutorial.CompletedKey, 1);
            Game.Boot(host.Engine, DesktopGame.ServicesOf(host) with { ConnectivityAddress = Offline });
            // Kept across loads, so that progress goes on being made when the game changes level.
            new SceneObject("Progress").Add(new SteadyProgress(savesEachFrame)).SceneObject.KeepAcrossLoads();
        });

    private int Refuse()
    {
        Console.Error.WriteLine($"Usage: ./bench.sh {Name} {Summary}");
        return 2;
    }

    private int Measure(int count)
    {
        // Shares the kills out with the remainder going to the first lanes: 200 become 67, 67 and
        // 66, and a single kill becomes 1, 0 and 0.
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane, (count + Lanes - 1 - lane) / Lanes)));
        var kills = Task.WhenAll(lanes).Result.SelectMany(lane => lane).ToArray();
        var broken = kills.Count(kill => !kill.IsWhole);
        var worst = kills.Max(kill => kill.Lost);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{kills.Length} kills, {kills.Count(kill => kill.LeftDraft)} of them with a file half written: "
            + $"{broken} saves damaged, at most {worst.TotalSeconds:0.00} s of progress lost."));
        return broken == 0 && worst <= MostLost ? 0 : 1;
    }

    /// <summary>
    /// Plays one lane's kills one after another in the same folder, so each victim starts on the
    /// save the last one left. The lane's number seeds the random lives, which makes their lengths
    /// the same in every run.
    /// </summary>
    private async Task<List<Kill>> RunLane(int seed, int count)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("tarvo-kills-");
        var kills = new List<Kill>();
        for (var i = 0; i < count; i++)
        {
            var savesEachFrame = i % 2 == 1;
            // Up to 0.3 s is enough for a victim that saves in each frame; the others get up to 3
            // s, as they have to live long enough for the store to save by itself.
            var life = TimeSpan.FromSeconds(random.NextDouble() * (savesEachFrame ? 0.3 : 3.0));
            kills.Add(await KillOnce(folder.FullName, savesEachFrame, life));
        }

        folder.Delete(recursive: true);
        return kills;
    }

    private async Task<Kill> KillOnce(string folder, bool savesEachFrame, TimeSpan life)
    {
        var start = BenchProcess.For(Name, VictimArgument, folder, savesEachFrame.ToString());
        start.RedirectStandardOutput = start.RedirectStandardError = true;

        // On a real display the victims would take the focus from each other, and stand still.
        start.Environment["SDL_VIDEO_DRIVER"] = "dummy";
        using var victim = Process.Start(start)!;
        // SteadyProgress prints its line after its first save, so from here on there is a save to
        // lose. Null means that the output ended without a line, and the error output then says
        // why.
        if (await victim.StandardOutput.ReadLineAsync() is null)
        {
            throw new InvalidOperationException($"The victim did not start: {await victim.StandardError.ReadToEndAsync()}");
        }

        await Task.Delay(life);
        // Taken before the kill, so that the time the process needs to die does not count as lost
        // progress.
        var killedAt = DateTime.UtcNow;
        victim.Kill();
        await victim.WaitForExitAsync();

        // One known line about drawing is let through; whatever else the victim wrote to its error
        // output makes the kill count as damaged.
        var complaints = (await victim.StandardError.ReadToEndAsync())
            .Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("Drawing without OpenGL", StringComparison.Ordinal))
            .ToArray();
        Array.ForEach(complaints, Console.Error.WriteLine);

        // Collects what the store says about the save on opening it; a single entry means that it
        // is not whole.
        var log = new CapturedLog();
        using var store = new FilePreferenceStore(folder, log, TimeProvider.System);
        var savedAt = SteadyProgress.SavedAt(store);
        // Killed at 10.4 s with a save from 9.9 s, a victim lost 0.5 s. Without a readable time
        // the loss is given as zero, and IsWhole reports the damage instead.
        return new Kill(
            IsWhole: savedAt is not null && log.Entries.Count == 0 && complaints is [],
            LeftDraft: Directory.GetFiles(folder, "prefs*.tmp").Length > 0,
            Lost: killedAt - savedAt ?? TimeSpan.Zero);
    }

    private sealed record Kill(bool IsWhole, bool LeftDraft, TimeSpan Lost);
}
