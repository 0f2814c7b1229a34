/*
 * Run has two roles. Without arguments it is the parent: Measure opens a display and a temporary
 * folder, and RunChild starts this same program again for one figure after another, waiting for
 * each child to end so that they don't compete for the processor. With the run argument it is such
 * a child and hands over to the named WindowRun. Children answer in lines of a name and a value,
 * which RunChild gathers into a dictionary. For the resize and rest runs the parent also reacts to
 * those lines while the child is still running, by dragging its window or taking its focus. The
 * figures end up as rows held against the budgets.
 */
using System.Diagnostics;
using System.Globalization;
using static System.FormattableString;

namespace Tarvo.Bench;

/// <summary>
/// Measures the game in the real window at 540 × 960, each figure in processes of its own that host the window as the game
/// does, on a display of their own unless DISPLAY names one. Prints one table, and fails if a budget is missed.
/// </summary>
internal sealed class WindowCommand : IBenchCommand
{
    private const string RunArgument = "--run";
    /// <summary>
    /// An odd number, so that index Launches / 2, here 3 of 0 to 6, is the true median of the
    /// sorted times.
    /// </summary>
    private const int Launches = 7;
    private const double MostTimesBareLoop = 2.5;
    private const double MostTimesBareLoopUndrawn = 4;
    /// <summary>
    /// A run times 600 frames, so three late ones, 0.5%, are just allowed.
    /// </summary>
    private const double FramesOnTime = 0.995;
    /// <summary>
    /// In seconds, and held against the slowest launch, not the median.
    /// </summary>
    private const double LaunchBudget = 1.5;
    /// <summary>
    /// In milliseconds, and held against the longest change.
    /// </summary>
    private const double LevelChangeBudget = 50;
    private const double ResidentBudget = 235;
    private const double ResidentAfterLevelsBudget = 240;
    private const double RestBudget = 2;
    private const double ResidentAfterResizeBudget = 250;
    /// <summary>
    /// Counted from the memory reported before the first drag. From 200 MB, ending at 225 MB
    /// passes, while 235 MB fails here although it is under the limit of 250.
    /// </summary>
    private const double ResidentGrowthAfterResizeBudget = 30;
    private const double PeakOfResizeBudget = 350;
    /// <summary>
    /// The last step is 540 + 11 × 150 by 960 + 13 × 150, which is 2190 × 2910 pixels.
    /// </summary>
    private const int Resizes = 150;
    private const int DragsInMenu = 2;
    private const int DragsInMatch = 2;
    private const int Pairs = 3;
    /// <summary>
    /// A drag's pauses come to 150 × 0.12 = 18 s, and 4 s more to settle. The four drags thus take
    /// at least 88 s of the resize run, which has to end within LongestRun; raise that too if these
    /// grow.
    /// </summary>
    private static readonly TimeSpan BetweenResizes = TimeSpan.FromSeconds(0.12);
    private static readonly TimeSpan AfterResizes = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(3);

    /// <summary>Mesa then takes every call of OpenGL and draws nothing, which leaves the work of the main thread.</summary>
    private static readonly Dictionary<string, string> Undrawn = new() { ["GALLIUM_NOOP"] = "1" };

    public string Name => "window";

    public string Summary => "Times frames, launches and level changes in the real window, and its memory and rest";

    /// <summary>
    /// The child's form must match the arguments that RunChild passes. A run name that WindowRun
    /// doesn't know fails the condition and ends in the usage message.
    /// </summary>
    public int Run(string[] args) => args switch
    {
        [RunArgument, var name, var folder] when WindowRun.Named(name) is { } run => run.Run(folder),
        [] => Measure(),
        _ => Refuse(),
    };

    private static string Milliseconds(double value) => Invariant($"{value:0.0} ms");

    /// <summary>
    /// Gives, for instance, "8.1 and 8.3 and 8.2", in the order in which the runs were made.
    /// </summary>
    private static string Each(IEnumerable<Dictionary<string, double>> runs, string figure, string format = "0.0") =>
        string.Join(" and ", runs.Select(run => run[figure].ToString(format, CultureInfo.InvariantCulture)));

    /// <summary>Without a window manager the focus stays wherever it was put last, and the root window is nobody's.</summary>
    private static void TakeFocusAway(VirtualDisplay display) =>
        Tool(display, "xdotool", "windowfocus", "--sync", RootWindow(display));

    /// <summary>
    /// Takes the window through sizes that grow by 11 × 13 pixels at a time, as a drag of its corner would, and back to the
    /// first, as many times as asked. Answers, for each drag, the largest resident memory of the process from the start of the
    /// drag until some seconds after it, and the memory that it then holds.
    /// </summary>
    private static IEnumerable<(double Peak, double After)> Drag(VirtualDisplay display, int processId, int drags)
    {
        var process = Invariant($"{processId}");
        // The search prints one window per line, and the first is the one that is dragged.
        var window = Tool(display, "xdotool", "search", "--pid", process).Split('\n')[0];
        for (var drag = 0; drag < drags; drag++)
        {
            // The system's count of the largest resident memory starts again from what is resident now.
            File.WriteAllText($"/proc/{process}/clear_refs", "5");
            // Starts at 1 because the window already has its first size.
            for (var i = 1; i <= Resizes; i++)
            {
                Resize(display, window, WindowRun.Width + (11 * i), WindowRun.Height + (13 * i));
                Thread.Sleep(BetweenResizes);
            }

            Resize(display, window, WindowRun.Width, WindowRun.Height);
            Thread.Sleep(AfterResizes);
            // Both are read after the pause, when the peak covers the whole drag and the second
            // figure shows what was kept. As this is an iterator, a drag only happens when the
            // caller asks for its result.
            yield return (WindowRun.ResidentMegabytes(process, "VmHWM"), WindowRun.ResidentMegabytes(process));
        }
    }

    private static void Resize(VirtualDisplay display, string window, int width, int height) =>
        Tool(display, "xdotool", "windowsize", window, Invariant($"{width}"), Invariant($"{height}"));

    /// <summary>
    /// Depth zero keeps the search to the root itself, and the pattern matches whatever its name
    /// is.
    /// </summary>
    private static string RootWindow(VirtualDisplay display) =>
        Tool(display, "xdotool", "search", "--maxdepth", "0", "--name", ".*");

    /// <summary>
    /// Runs a command on the given display and answers its trimmed output. A non-zero exit code
    /// throws, so a drag or a change of focus that the tool reports as failed ends the measurement.
    /// </summary>
    private static string Tool(VirtualDisplay display, string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Name;
        using var tool = Process.Start(start)!;
        // Read to the end before waiting, since a tool blocked on a full pipe would never exit.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? output.Trim()
            : throw new InvalidOperationException($"{name} {string.Join(' ', arguments)} failed.");
    }

    /// <summary>
    /// Returns 2, which keeps wrong usage apart from the 1 of a missed budget.
    /// </summary>
    private int Refuse()
    {
        Console.Error.WriteLine($"Usage: ./bench.sh {Name}");
        return 2;
    }

    /// <summary>
    /// The children share one folder, so the save made by one is there for the next. It is deleted
    /// even when a run throws, and the display closes after that.
    /// </summary>
    private int Measure()
    {
        using var display = VirtualDisplay.Open();
        var folder = Directory.CreateTempSubdirectory("tarvo-window-");
        try
        {
            return Measure(display, folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private int Measure(VirtualDisplay display, string folder)
    {
        var whose = display.IsOurs ? ", started for this" : "";
        Console.WriteLine($"On display {display.Name}{whose}, {Environment.ProcessorCount} cores.");
        var bare = RunChild(display, "sprites", folder);
        var match = RunChild(display, "match", folder);

        // What mapping large blocks apart costs the frame, in matches with and without it, one after the other.
        var heaped = new List<Dictionary<string, double>>();
        // The match already run counts as the first of its kind, and it alone supplies the figures
        // for the budget rows.
        var mapped = new List<Dictionary<string, double>> { match };
        for (var pair = 0; pair < Pairs; pair++)
        {
            heaped.Add(RunChild(display, "match-heaped", folder));
            // With one match run beforehand, the last round leaves it out: match, heaped, match,
            // heaped, match, heaped makes three of each.
            if (pair < Pairs - 1)
            {
                mapped.Add(RunChild(display, "match", folder));
            }
        }

        // The match without sends, for the note printed above the table.
        var board = RunChild(display, "board", folder);
        var bareUndrawn = RunChild(display, "sprites", folder, Undrawn);
        var matchUndrawn = RunChild(display, "match", folder, Undrawn);

        // The first launch makes the folder and the save, and warms the disk's cache.
        RunChild(display, "launch", folder);
        // Sorted, so the first is the fastest and the last the slowest. ToArray makes the launches
        // happen here, once, before the next run starts.
        var launches = Enumerable.Range(0, Launches).Select(_ => TimeLaunch(display, folder)).Order().ToArray();
        var levels = RunChild(display, "levels", folder);
        var manyLevels = RunChild(display, "many-levels", folder);
        var drags = new List<(double Peak, double After)>();
        // The callback runs on the task that reads the child's output, so no further line is read
        // until a drag is over. The child goes on running meanwhile.
        var resize = RunChild(display, "resize", folder, onLine: (line, input) =>
        {
            // Lets through only the two lines that carry a process id; "before" and "playing" are
            // plain figures.
            if (line.Split(' ') is not [var name and ("menu" or "match"), var process])
            {
                return;
            }

            var processId = int.Parse(process, CultureInfo.InvariantCulture);
            // AddRange draws the iterator to its end, so the drags are finished before the child
            // is told to go on.
            drags.AddRange(Drag(display, processId, name == "menu" ? DragsInMenu : DragsInMatch));
            if (name == "menu")
            {
                // The child waits in the menu until it reads this word.
                input.WriteLine(ResizeRun.AskForMatch);
            }
            else
            {
                // Having reported its match, the child quits when it sees that the focus is gone;
                // without this it would run into the time limit.
                TakeFocusAway(display);
            }
        });
        // Both conditions are needed: the count shows that both lines came and were answered, and
        // "playing" that the match was still on when the child quit. A missing figure counts as 0
        // and throws too.
        if (drags.Count != DragsInMenu + DragsInMatch || resize.GetValueOrDefault("playing") != 1)
        {
            throw new InvalidOperationException("The resize run did not stay in the menu and then in a match for every drag.");
        }

        // The child begins to count its processor time only after it has lost the focus, so it
        // depends on this answer to its "menu" line.
        var rest = RunChild(display, "rest", folder, onLine: (line, _) =>
        {
            if (line.StartsWith("menu ", StringComparison.Ordinal))
            {
                TakeFocusAway(display);
            }
        });

        // Dividing by the bare loop on the same machine makes the limit less dependent on its
        // speed: 10 ms against 4 ms is 2.5, which still passes.
        var timesBare = match["median"] / bare["median"];
        var timesBareUndrawn = matchUndrawn["median"] / bareUndrawn["median"];
        // Three late frames of 600 give 0.995, exactly the limit.
        var onTime = 1 - (match["late"] / match["frames"]);
        // A null verdict marks a row that only informs. Where several samples stand behind a
        // budget, such as launches, level changes and drags, the worst one decides. The last row
        // also fails if the window had the focus again at the end, since its figure would then not
        // be one at rest.
        Row[] rows =
        [
            new(
                $"Median frame of the match, against {Milliseconds(bare["median"])} for {MatchRun.Crowd} bare sprites",
                Invariant($"at most {MostTimesBareLoop:0.0#}×"),
                Invariant($"{Milliseconds(match["median"])}, {timesBare:0.0}×"),
                timesBare <= MostTimesBareLoop),
            new(
                "Frames of the match under 16.7 ms",
                Invariant($"{100 * FramesOnTime:0.0}%"),
                Invariant($"{100 * onTime:0.0}%, the 99th percentile {Milliseconds(match["p99"])}, ")
                + $"the longest {Milliseconds(match["longest"])}",
                onTime >= FramesOnTime),
            new(
                "The main thread's processor time a frame, the match against the bare loop",
                null,
                Invariant($"{Milliseconds(match["processor"])} against {Milliseconds(bare["processor"])}, ")
                + Invariant($"{match["processor"] / bare["processor"]:0.0}×"),
                null),
            new(
                "Median frame with a driver that draws nothing, the match against the bare loop",
                Invariant($"at most {MostTimesBareLoopUndrawn:0}×"),
                Invariant($"{Milliseconds(matchUndrawn["median"])} against {Milliseconds(bareUndrawn["median"])}, ")
                + Invariant($"{timesBareUndrawn:0.0}×"),
                timesBareUndrawn <= MostTimesBareLoopUndrawn),
            new(
                Invariant($"The match's median frame with large blocks mapped apart, against without, {Pairs} of each in turn"),
                null,
                Invariant($"{Each(mapped, "median")} ms against {Each(heaped, "median")} ms; ")
                + Invariant($"the main thread's processor time {Each(mapped, "processor")} ms against ")
                + Invariant($"{Each(heaped, "processor")} ms; the most resident {Each(mapped, "resident", "0")} MB against ")
                + Invariant($"{Each(heaped, "resident", "0")} MB"),
                null),
            new(
                "Resident memory during the match",
                Invariant($"{ResidentBudget:0} MB"),
                Invariant($"{match["resident"]:0} MB"),
                match["resident"] <= ResidentBudget),
            new(
                Invariant($"Resident memory after {manyLevels["changes"]:0} level changes in the menu"),
                Invariant($"{ResidentAfterLevelsBudget:0} MB"),
                Invariant($"{manyLevels["after"]:0} MB, from {manyLevels["before"]:0} MB before the first"),
                manyLevels["after"] <= ResidentAfterLevelsBudget),
            new(
                Invariant($"Resident memory over {drags.Count} drags of {Resizes} window sizes and back, ")
                + Invariant($"{DragsInMenu} in the menu and {DragsInMatch} in a match: the largest peak"),
                Invariant($"{PeakOfResizeBudget:0} MB"),
                Invariant($"{drags.Max(drag => drag.Peak):0} MB; the drags' peaks ")
                + string.Join(", ", drags.Select(drag => Invariant($"{drag.Peak:0}"))) + " MB",
                drags.Max(drag => drag.Peak) <= PeakOfResizeBudget),
            new(
                "Resident memory after each of those drags, and before the first",
                Invariant($"{ResidentAfterResizeBudget:0} MB, at most {ResidentGrowthAfterResizeBudget:0} MB more"),
                string.Join(", ", drags.Select(drag => Invariant($"{drag.After:0}")))
                + Invariant($" MB, from {resize["before"]:0} MB before the first"),
                drags.Max(drag => drag.After) <= ResidentAfterResizeBudget
                && drags.Max(drag => drag.After) - resize["before"] <= ResidentGrowthAfterResizeBudget),
            new(
                Invariant($"From launch to an interactive menu, {Launches} launches"),
                Invariant($"{LaunchBudget:0.0} s"),
                Invariant($"{launches[0]:0.00} to {launches[^1]:0.00} s, median {launches[Launches / 2]:0.00} s"),
                launches[^1] <= LaunchBudget),
            new(
                Invariant($"A level change, {levels["changes"]:0} of them"),
                Invariant($"{LevelChangeBudget:0} ms"),
                Invariant($"median {Milliseconds(levels["median"])}, the longest {Milliseconds(levels["longest"])}"),
                levels["longest"] <= LevelChangeBudget),
            new(
                Invariant($"Processor time in the menu without the focus, over {rest["seconds"]:0} s"),
                Invariant($"{RestBudget:0}% of a core"),
                Invariant($"{rest["processor"]:0.00}%"),
                rest["processor"] < RestBudget && rest["focused"] == 0),
        ];

        Console.WriteLine(
            Invariant($"The match had {match["fighters"]:0} fighters in flight on average ")
            + Invariant($"({match["fewest"]:0} to {match["most"]:0}), ")
            + Invariant($"{match["bots"]:0} simulating bots and {match["sides"]:0} sides, ")
            + (match["playing"] == 1 ? "and was still on at the end." : "but had ended."));
        Console.WriteLine(
            $"Without the sends, the same match took {Milliseconds(board["median"])} a frame, "
            + Invariant($"with {board["fighters"]:0} fighters in flight on average."));
        Console.WriteLine();
        Console.WriteLine("| Measure | Budget | Measured | Met |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var row in rows)
        {
            var met = row.IsMet switch { true => "yes", false => "NO", null => "" };
            Console.WriteLine($"| {row.Measure} | {row.Budget} | {row.Measured} | {met} |");
        }

        // A null verdict passes. The matches must also have been on at the end, as one that had
        // ended would give figures for something else; this can fail the command with no "NO" in
        // the table. The run without sends isn't checked.
        return rows.All(row => row.IsMet != false) && mapped.Concat(heaped).Append(matchUndrawn).All(run => run["playing"] == 1)
            ? 0
            : 1;
    }

    /// <summary>Seconds from the start of the process until it says that its menu is up.</summary>
    private double TimeLaunch(VirtualDisplay display, string folder)
    {
        // Taken before the process is created, so that starting the runtime counts as part of the
        // launch.
        var began = Stopwatch.GetTimestamp();
        TimeSpan? upAfter = null;
        // Only the first line sets the time; later ones leave it. RunChild returns after the
        // reading has ended, so the value is settled when it is used below.
        RunChild(display, "launch", folder, onLine: (line, _) => upAfter ??= Stopwatch.GetElapsedTime(began));
        return upAfter?.TotalSeconds ?? throw new InvalidOperationException("A launch never reached the menu.");
    }

    /// <summary>Runs a <see cref="WindowRun"/> to its end, and answers the figures that it wrote.</summary>
    private Dictionary<string, double> RunChild(
        VirtualDisplay display,
        string run,
        string folder,
        IReadOnlyDictionary<string, string>? environment = null,
        Action<string, StreamWriter>? onLine = null)
    {
        // These arguments come back to Run in the child, as the run argument, the run's name and
        // the folder.
        var start = BenchProcess.For(Name, RunArgument, run, folder);
        start.RedirectStandardOutput = start.RedirectStandardError = start.RedirectStandardInput = true;
        start.Environment["DISPLAY"] = display.Name;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var child = Process.Start(start)!;
        // Read alongside the output, because a child that fills either pipe would stall until
        // someone empties it.
        var errors = child.StandardError.ReadToEndAsync();
        var figures = new Dictionary<string, double>();
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                // Called before the line is stored, and on this task, so a callback can hold up
                // the reading for as long as it needs.
                onLine?.Invoke(line, child.StandardInput);
                // Lines of more or fewer than two words, such as log messages, are passed over.
                // The second word has to be a number, and a repeated name keeps its last value.
                if (line.Split(' ') is [var name, var value])
                {
                    figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
                }
            }
        });

        // A killed child has a non-zero exit code, so running out of time ends in the exception
        // below. The second wait is needed because Kill returns before the process is gone, and
        // the exit code can't be read until then.
        if (!child.WaitForExit(LongestRun))
        {
            child.Kill();
            child.WaitForExit();
        }

        // The child may exit with lines still in the pipe, so the figures are complete only now.
        // An exception from a callback or from the parsing comes out here as well.
        reading.Wait();
        var complaints = errors.Result.Split('\n')
            .Where(line => line.Contains("[ERR]", StringComparison.Ordinal) || line.Contains("[WRN]", StringComparison.Ordinal))
            .ToArray();
        // Warnings and errors that the game logged are shown even when the run succeeds.
        Array.ForEach(complaints, Console.Error.WriteLine);
        return child.ExitCode == 0
            ? figures
            : throw new InvalidOperationException($"The {run} run failed ({child.ExitCode}):\n{errors.Result}");
    }

    /// <summary>A row without a budget is shown for what it explains, and cannot fail.</summary>
    private sealed record Row(string Measure, string? Budget, string Measured, bool? IsMet);
}
