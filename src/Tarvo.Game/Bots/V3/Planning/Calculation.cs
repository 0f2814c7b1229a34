using Tarvo;

namespace Korvane.Bot.V3;

/// <summary>One question to the worker. It holds plain values only, so it can be answered while the battle goes on.</summary>
public sealed record Calculation(
    State StartState, BuildingOptions[] Options, RoutePointTable Routes, PlayerType Owner, BotPresetV3 Preset)
{
    /// <summary>
    /// Plays out every possible command. Of equally good ones the last wins, so a pointless send loses to waiting.
    /// </summary>
    public Command FindBestCommand()
    {
        var simulation = new Simulation(Options, Routes, Owner, Preset);
        (Command Command, float Score)? best = null;
        foreach (var command in new CommandGenerator(Options, Owner).GeneratePossibleCommands(StartState))
        {
            var score = simulation.CalculateCommandScore(StartState, command, Preset.TraceDuration, Preset.StepDuration);
            if (best is null || score >= best.Value.Score)
            {
                best = (command, score);
            }
        }

        return best!.Value.Command;
    }
}
