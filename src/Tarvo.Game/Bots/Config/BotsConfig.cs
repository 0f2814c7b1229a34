using Korvane.Bot.V1;
using Korvane.Bot.V2;
using Korvane.Bot.V3;

namespace Tarvo.Bots;

/// <summary>Who plays the opposing sides, and how well.</summary>
public sealed record BotsConfig : IValidated
{
    public const string File = "config/bots.json";

    public required BotSides Sides { get; init; }

    /// <summary>One match in this many is played against the row below; 1 turns that off.</summary>
    public int LowLevelPresetEveryFights { get; init; } = 3;

    public BotSettings Heuristic { get; init; } = new();

    public required GenerationConfig<BotPreset> Scoring { get; init; }

    public required GenerationConfig<BotPresetV3> Simulating { get; init; }

    public static BotsConfig Load() => Content.Load<BotsConfig>(File);

    public void Validate(ContentFaults faults)
    {
        faults.RequirePositive(LowLevelPresetEveryFights, "lowLevelPresetEveryFights");
        Scoring.ValidateNames(faults.Within("scoring"), Simulating.Presets);
        Simulating.ValidateNames(faults.Within("simulating"), Scoring.Presets);
    }
}
