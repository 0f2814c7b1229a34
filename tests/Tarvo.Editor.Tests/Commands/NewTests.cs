/*
 * Creates one asset of each kind through the new command, without giving a name, then loads the
 * files back and compares them with freshly constructed objects. The content scope must point at
 * the scratch folder first, since the direct loads and the delete go through Content rather than
 * through the tool's --content option.
 */
using _project.Tools.Consents;
using Korvane.Bot.V2;
using Korvane.Bot.V3;
using Tarvo.Battle;

namespace Tarvo.Editor.Tests;

public sealed class NewTests
{
    [Fact]
    public void Each_kind_is_written_under_its_default_name_and_loads_with_its_defaults()
    {
        using var content = new ScratchContent();
        using var scope = Content.Use(content.Root);
        // The scratch folder starts with a copy of the config files, and new refuses a name that
        // is already there.
        Content.Delete(ConsentConfig.Path);

        Assert.All(AssetKind.All, kind => Assert.Equal(0, content.Run("new", kind.Menu.Path).Code));

        Assert.Equivalent(new ConsentConfig(), Content.Load<ConsentConfig>(ConsentConfig.Path));
        Assert.Equal(new BotPreset(), Content.Load<BotPreset>("config/New Bot Preset.json"));
        Assert.Equal(new BotPresetV3(), Content.Load<BotPresetV3>("config/New Bot Preset V3.json"));
        Assert.Equal(new EnviromentConfig(), Content.Load<EnviromentConfig>("config/Enviroment Config.json"));
        Assert.Equal(
            new GameplayScritpableBinder(), Content.Load<GameplayScritpableBinder>("config/GameplayScritpableBinder.json"));
        Assert.Empty(Content.Load<UpgradeConfig>("config/upgrades/NewUpgradeConfig.json").SpawnerLevels);
        Assert.Contains("\"traceDuration\": 6", content.Read("config/New Bot Preset V3.json"));
    }
}
