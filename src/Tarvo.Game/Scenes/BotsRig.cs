using Korvane.Bot;
using Korvane.Bot.V1;
using Korvane.Bot.V2;
using Korvane.Bot.V3;
using Tarvo.Bots;

namespace Tarvo.Scenes;

/// <summary>Puts the computer opponents into a scene, and binds the driver that the match and the skin choice ask.</summary>
public static class BotsRig
{
    /// <summary>
    /// Adds a bot for each opposing side, under one driver for each driven generation in use. The driver of the first driven side
    /// is the one that is bound and moves the ladder.
    /// </summary>
    public static BotInitializator Add(SceneBuilder scene, BotsConfig config)
    {
        BotInitializator? leader = null;
        foreach (var sides in config.Sides.InOrder().GroupBy(entry => entry.Generation, entry => entry.Side))
        {
            var parent = scene.Add($"{sides.Key}Bots");
            if (sides.Key != BotGeneration.Heuristic)
            {
                var driver = parent.Add(Driver(config, sides.Key, movesLadder: leader is null));
                leader ??= driver;
            }

            foreach (var side in sides)
            {
                AddBot(parent.AddChild($"{side}Bot"), side, sides.Key, config);
            }
        }

        return leader is null ? AddLadderOnly(scene, config) : scene.Bindings.BindWithInterfaces(leader);
    }

    /// <summary>Adds a driver without bots, for a scene such as the tutorial, in which the opponents must not move.</summary>
    public static BotInitializator AddLadderOnly(SceneBuilder scene, BotsConfig config) =>
        scene.AddBound(Driver(config, BotGeneration.Simulating, movesLadder: true));

    private static BotInitializator Driver(BotsConfig config, BotGeneration generation, bool movesLadder)
    {
        return generation == BotGeneration.Scoring ? For(config.Scoring) : For(config.Simulating);

        BotInitializator For<TPreset>(GenerationConfig<TPreset> section)
            where TPreset : BasePreset
        {
            var debugPreset = section.DebugPreset is { } name ? section.Preset(name) : null;
            return new BotInitializator(
                section.ResolveLadder(), debugPreset is not null, debugPreset, config.LowLevelPresetEveryFights)
            {
                MovesLadder = movesLadder,
            };
        }
    }

    private static void AddBot(SceneObject holder, PlayerType side, BotGeneration generation, BotsConfig config)
    {
        switch (generation)
        {
            case BotGeneration.Heuristic:
                holder.Add(new Bot(side, config.Heuristic));
                break;
            case BotGeneration.Scoring:
                holder.Add(new BotCalculationLogic());
                holder.Add(new BotV2(side, config.Scoring.SendingDelay));
                break;
            case BotGeneration.Simulating:
                holder.Add(new BotCalculationLogicV3());
                holder.Add(new BotV3(side, config.Simulating.SendingDelay));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(generation), generation, null);
        }
    }
}
