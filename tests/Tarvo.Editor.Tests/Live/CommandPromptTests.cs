/*
 * Boots a game without a window and types lines into the command prompt, checking both the printed
 * answer and the effect on live objects. Together the tests pin down how a line finds its target:
 * an optional object name before a colon, then a command name, which must lead to a single match
 * before anything runs.
 */
using Tarvo.Battle;
using Tarvo.Desktop;
using Tarvo.Match;
using Tarvo.Scenes;

namespace Tarvo.Editor.Tests;

public sealed class CommandPromptTests
{
    [Fact]
    public void A_level_outside_the_campaign_is_played_and_commanded_by_name()
    {
        using var content = ScratchContent.WithBakedDuel(hasLevels: true);
        using var scope = Content.Use(content.Root);
        using var host = new HeadlessHost();
        using var mediation = new LocalMediationService();
        PlayCommand.BootInto("duel", host.Engine, new GameServices
        {
            Analytics = new NoAnalytics(),
            Mediation = mediation,
            ConsentPlatform = new LocalConsentPlatform(),
        });
        host.RunUntil(() => LevelController.IsFirstLoaded);
        host.Step();
        var enemy = host.Engine.Scenes.FindAll<Building>().Single(building => building.Name == "enemy");

        Assert.All(
            ["duel: CacheWays, ClearCache", "Win, Lose", "Load Next, Load Prev, Reload", "UpdateProgress", "SetTower"],
            expected => Assert.Contains(expected, Ask("list")));
        // Both buildings have this command, so without a name the prompt refuses to choose. Part
        // of a name is no match either, and the owner checked below shows that neither line ran
        // anything.
        Assert.Contains("2 objects have that command", Ask("DebugSetOwnerPlayer"));
        Assert.Contains("No live object", Ask("nemy: DebugSetOwnerPlayer"));
        Assert.Equal(PlayerType.Second, enemy.Owner);

        Assert.Contains("Ran duel/Buildings/enemy", Ask("enemy: debugsetownerplayer"));
        Assert.Equal(PlayerType.First, enemy.Owner);

        Ask("quit");
        Assert.True(host.Engine.IsQuitRequested);
    }

    [Fact]
    public void Capitals_tell_two_commands_apart()
    {
        using var host = new HeadlessHost();
        host.Load(scene => scene.Add("Desk").Add(new Namesakes()));

        Assert.Contains("Ran Desk: Load next", Ask("Load next"));
        Assert.Contains("Ran Desk: Load Next", Ask("Load Next"));
        // Neither name matches this line exactly, so case is ignored and both fit. The lines above
        // each had an exact match, which wins over the other.
        Assert.Contains("2 objects", Ask("load next"));
    }

    private static string Ask(string line)
    {
        using var output = new StringWriter();
        // A new prompt for each line means that an answer depends on the running game, not on
        // lines asked earlier.
        new CommandPrompt(output).Answer(line);
        return output.ToString();
    }

    /// <summary>
    /// Two commands on one component whose names differ in a single capital, so that case alone can
    /// tell them apart.
    /// </summary>
    private sealed class Namesakes : Component
    {
        [ContextCommand("Load Next")]
        public void LoadLevel() => Log.Info(Name);

        [ContextCommand("Load next")]
        public void LoadStep() => Log.Info(Name);
    }
}
