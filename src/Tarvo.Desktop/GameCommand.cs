/*
 * Turns the arguments into HostOptions and hands them to the play function, whose result becomes
 * the exit code. Each option with a value is parsed through Read, which records a fault in the
 * game's own words. Run then prints a single fault and returns BadUsage, or invokes the command,
 * which plays or answers a request for help or the version.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tarvo.Desktop;

/// <summary>The game's command line.</summary>
internal static class GameCommand
{
    private const int BadUsage = 2;

    /// <summary>Plays with the options given, unless they ask for help or the version or make no sense.</summary>
    public static int Run(string[] args, Func<HostOptions, int> play)
    {
        // An empty text or one that starts with a dash is refused, so a mistyped option does not
        // become a folder.
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder for the save and the logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultRoot,
            CustomParser = result => Read(result, "a folder", text => text is "" or ['-', ..] ? null : text),
        };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "The window's size, such as 540x960",
            HelpName = "WxH",
            CustomParser = result =>
                Read(result, $"WxH, each from {WindowSize.Smallest} to {WindowSize.Largest}", WindowSize.Parse),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "The seed of the random generator",
            HelpName = "N",
            CustomParser = result => Read(result, "a whole number", ParseSeed),
        };
        var development = new Option<bool>("--dev") { Description = "Turn on the developer's overlay, keys and log lines" };

        var command = new RootCommand("Tarvo, a real-time strategy game.") { dataDirectory, size, seed, development };
        // The library's own check refuses --version beside other arguments; without it they may
        // stand together.
        command.Options.OfType<VersionOption>().Single().Validators.Clear();
        command.Directives.Clear();
        command.SetAction(given => play(new HostOptions
        {
            DataDirectory = given.GetRequiredValue(dataDirectory),
            Size = given.GetValue(size),
            Seed = given.GetValue(seed),
            IsDevelopmentBuild = given.GetValue(development),
        }));

        // With no replacer, an argument that starts with @ is taken as written and not as the name
        // of a file of arguments.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // An option that took the next option for its value leaves the rest of the line out of place: that is the fault to name.
        if (parsed.Errors.OrderBy(error => LacksItsValue(error) ? 0 : 1).FirstOrDefault() is { } first)
        {
            Console.Error.WriteLine($"{first.Message.ReplaceLineEndings(" ")} See --help.");
            return BadUsage;
        }

        // Null turns off the library's own handling of Ctrl+C and termination signals.
        return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static bool LacksItsValue(ParseError error) =>
        error.SymbolResult is OptionResult { Tokens: [var value], Parent: CommandResult command }
        && IsOptionName(command.Command, value.Value);

    private static bool IsOptionName(Command command, string text) =>
        command.Options.Any(option => option.Name == text || option.Aliases.Contains(text));

    /// <summary>
    /// A number beyond the range of int, such as 2147483648, gives null and so counts as a fault,
    /// while 0 and negative numbers are valid seeds.
    /// </summary>
    private static int? ParseSeed(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var seed) ? seed : null;

    /// <summary>
    /// Null from the parse function means that the text is refused, so a parser must not return it
    /// for a valid value.
    /// </summary>
    private static T? Read<T>(ArgumentResult result, string expected, Func<string, T?> parse)
    {
        var text = result.Tokens[0].Value;
        var option = (OptionResult)result.Parent!;
        // Checked before parsing, so "--seed --dev" is told that the value is missing, not that
        // "--dev" is no whole number.
        if (IsOptionName(((CommandResult)option.Parent!).Command, text))
        {
            result.AddError($"{option.Option.Name} lacks its value.");
            return default;
        }

        var value = parse(text);
        if (value is null)
        {
            result.AddError($"{option.Option.Name} takes {expected}, not '{text}'.");
        }

        return value;
    }
}
