/*
 * Loads sprites, fonts, settings, levels and scenes in turn and gathers what is wrong with them.
 * Each load runs inside Try, which turns a ContentException into entries of a shared list and lets
 * the next load go ahead. Run holds a headless host open around all of it, then removes duplicates
 * and sorts by file.
 */
using _project.Tools.Consents;
using Mirelo.Consent;
using Tarvo.Battle;
using Tarvo.Bots;
using Tarvo.Desktop;
using Tarvo.Progression;
using Tarvo.Scenes;
using Tarvo.Screens;
using Tarvo.Services;

namespace Tarvo.Editor;

/// <summary>Loads all content the way the game does, one file at a time, so that one broken file hides no other.</summary>
internal sealed class ContentCheck
{
    private readonly List<ContentFault> _faults = [];

    private ContentCheck()
    {
    }

    /// <summary>The faults by file, each once however many other files ran into it.</summary>
    public static IReadOnlyList<ContentFault> Run()
    {
        using var host = new HeadlessHost(isPlaying: false);
        var check = new ContentCheck();
        check.Looks();
        check.Configuration();
        check.Levels();
        check.Scenes();
        return [.. check._faults.Distinct().OrderBy(fault => fault.File, StringComparer.Ordinal)];
    }

    private void Looks()
    {
        TryEach(Content.SpriteNames, name => Content.Sprite(name).Prepare());
        // Wrapped twice: getting the fonts can itself fail, before there is any single font to
        // try.
        Try(() => TryEach(Content.Fonts, font => font.Prepare()));
        Try(() => _ = Content.Materials);
    }

    private void Configuration()
    {
        // The rules are loaded against the skins, so a broken catalogue is reported here and the
        // rules are not reached.
        Try(() => RewardRules.Load(SkinCatalogue.Load()));
        Try(() => CurrencySet.Load());
        Try(() => EconomyConfig.Load());
        Try(() => FillboxGoals.Load());
        Try(() => Campaign.Load());
        Try(() => BotsConfig.Load());
        Try(() => Content.Load<UserConsentSettings>(UserConsentSettings.Path));
        Try(() => Content.Load<UserConsentLocalization>(UserConsentLocalization.Path));
        Try(() => Content.Load<ConsentConfig>(ConsentConfig.Path));
        Try(() => Content.Load<AdsConfig>(AdsConfig.Path));
        Try(() => Content.Load<TipList>(TipList.Path));
        Try(() => BattleRig.Add(new SceneBuilder()));
        TryEach(Content.List(UpgradeConfig.Folder, "*.json"), path => Content.Load<UpgradeConfig>(path));
    }

    private void Levels()
    {
        TryEach(LevelDesign.Names, name =>
        {
            // These steps build on each other: a level or route file that fails to load ends the
            // work on this level, and the next one follows.
            var level = LevelDesign.Load(name);
            var routes = RouteFile.Load(level);
            // RouteCheck answers with plain sentences rather than throwing, so they are filed here
            // under the level's path. Drafting still goes ahead after them.
            _faults.AddRange(
                RouteCheck.Faults(level.Layout, routes).Select(fault => new ContentFault(LevelDesign.PathOf(name), "", fault)));
            LevelTemplate.Draft(level, routes);
        });
        TryEach(Content.List(HandleFile.Folder, "*.json"), path => Content.Load<HandleFile>(path));
        // Route files that no level's name leads to: with levels a and b, and routes stored for a,
        // b and c, only c's file is left.
        var orphans = Content.List(RouteFile.Folder, "*.json").Except(LevelDesign.Names.Select(RouteFile.PathOf));
        _faults.AddRange(orphans.Select(path => new ContentFault(path, "", "belongs to no level")));
    }

    // Scenes name pictures, skins and buildings in code, which only putting them together can find missing.
    private void Scenes()
    {
        Try(() => FighterTemplate.Fighter.Draft());
        Try(() => ConsentWindow.Template.Draft());
        Try(() => LoadingScene.Compose(new SceneBuilder()));
        Try(() => TutorialScene.Compose(new SceneBuilder()));
        Try(() =>
        {
            using var mediation = new LocalMediationService();
            MainScene.Compose(new SceneBuilder(), new GameServices
            {
                Analytics = new NoAnalytics(),
                Mediation = mediation,
                ConsentPlatform = new LocalConsentPlatform(),
            });
        });
    }

    private void TryEach<T>(IEnumerable<T> items, Action<T> load)
    {
        foreach (var item in items)
        {
            Try(() => load(item));
        }
    }

    /// <summary>
    /// Only ContentException is gathered, with all the faults it carries; any other exception ends
    /// the whole check.
    /// </summary>
    private void Try(Action load)
    {
        try
        {
            load();
        }
        catch (ContentException error)
        {
            _faults.AddRange(error.Faults);
        }
    }
}
