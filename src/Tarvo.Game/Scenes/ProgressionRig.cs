using Korvane.Currency;
using Korvane.Fillbox;
using Korvane.SkinSystem;
using Tarvo.Progression;

namespace Tarvo.Scenes;

/// <summary>
/// Adds the progression's components to a scene and binds them. Call it before adding anything that reads them when it is
/// created. A scene with skins must also bind an <see cref="IBotLadder"/>.
/// </summary>
public static class ProgressionRig
{
    /// <summary>Everything, for the main scene.</summary>
    public static void AddAll(
        SceneBuilder scene, ProgressionConfig config, Func<string, AssetReference<Template<Component>>> findLevel)
    {
        AddForMatch(scene, config, findLevel);
        AddRegeneration(scene, config);
        AddRewards(scene, config);
    }

    /// <summary>What a match needs: currencies, skins and the level list.</summary>
    public static void AddForMatch(
        SceneBuilder scene, ProgressionConfig config, Func<string, AssetReference<Template<Component>>> findLevel)
    {
        AddCurrencies(scene, config);
        AddSkins(scene, config.Skins);
        AddLevels(scene, config.Campaign, findLevel);
    }

    public static void AddCurrencies(SceneBuilder scene, ProgressionConfig config)
    {
        scene.AddBound(new CurrencyManager(config.Currencies.All));
        scene.AddBound(new Economy(config.Economy));
    }

    public static SkinManager AddSkins(SceneBuilder scene, SkinCatalogue skins)
    {
        scene.AddBound(new SkinSystem(skins.All, skins.Defaults));
        return scene.AddBound(new SkinManager(skins.Neutral));
    }

    public static LevelSystem AddLevels(
        SceneBuilder scene, Campaign campaign, Func<string, AssetReference<Template<Component>>> findLevel)
    {
        var debugLevel = campaign.DebugLevel is { } name ? LevelOf(name) : null;
        Level[] levels = [.. campaign.Levels.Select(LevelOf)];
        return scene.AddBound(
            new LevelSystem(levels, campaign.Repeat, campaign.Counter, campaign.RepeatLast, debugLevel is not null, debugLevel));

        Level LevelOf(string id) => new(findLevel(id), id);
    }

    /// <summary>Needs the currencies.</summary>
    public static CurrencyRegenerator AddRegeneration(SceneBuilder scene, ProgressionConfig config) =>
        scene.AddBound(new CurrencyRegenerator(config.Currencies.Regeneration));

    /// <summary>The reward extractor and the progress box. Needs the skins.</summary>
    public static void AddRewards(SceneBuilder scene, ProgressionConfig config)
    {
        scene.AddBound(new RewardExtractor());
        scene.AddBound(new Fillbox(config.Rewards.Prize, config.Fillbox.Goals));
    }
}
