/*
 * Builds the scene of a three-lesson tutorial on top of the rigs of a match. Compose adds the
 * progression, bots, ads and match rigs, then the tutorial with the objects of its steps, then the
 * hints, and last the flow graph. Lessons picks the buildings out of three level drafts and puts
 * the marks on them. Flow joins the same tutorial and hints into nodes that move on at a tutorial
 * event or after a short time.
 */
using Tarvo.Battle;
using Tarvo.Bots;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Scenes;

/// <summary>The three lessons of a first launch. Their opponent never moves by itself, so there is no way to lose.</summary>
public static class TutorialScene
{
    /// <summary>
    /// How long the praise nodes "Captured", "Outgrown" and "Ready" stay before the flow moves on
    /// by itself.
    /// </summary>
    private const float PraiseSeconds = 1.2f;

    public static void Compose(SceneBuilder scene)
    {
        var config = ProgressionConfig.Load();
        ProgressionRig.AddForMatch(scene, config, LevelTemplate.Reference);
        BotsRig.AddLadderOnly(scene, BotsConfig.Load());
        AdsRig.AddEmpty(scene);
        MatchRig.Add(scene, config.Currencies, isTutorial: true);

        var tutorial = scene.AddBound(Lessons(config.Skins));
        // Lessons hands the steps over as drafts, so their objects still have to be put into the
        // scene here.
        Array.ForEach(tutorial.Steps, step => scene.Add(step.SceneObject));
        var hints = new TutorialHints();
        scene.Add(hints.Root);
        MatchRig.AddFlow(scene, Flow(tutorial, hints));
    }

    private static Tutorial Lessons(SkinCatalogue skins)
    {
        // The index is the lesson's number, here and in the two arrays below: homes[2] and
        // rivals[2] stand in steps[2], drafted from "tutorial2". Every draft therefore needs a
        // "home" and a "rival", and the third an "outpost" as well.
        var steps = Array.ConvertAll(["tutorial0", "tutorial1", "tutorial2"], LevelTemplate.Draft);
        var homes = Array.ConvertAll(steps, step => step.Building("home"));
        var rivals = Array.ConvertAll(steps, step => step.Building("rival"));
        var outpost = steps[2].Building("outpost");
        return new Tutorial
        {
            EnemyColorSkin = skins.Get<ColorSkin>("red"),
            EnemyBuildingSkin = skins.Get<BuildingSkin>("keep"),
            EnemyFighterSkin = skins.Get<FighterSkin>("dart"),
            Steps = steps,
            Step0PlayerBuilding = homes[0],
            Step0EnemyBuiliding = rivals[0],
            Step0EnemyAim = TutorialHints.MarkBuilding(rivals[0], Theme.Red),
            Step0Anim = TutorialHints.ShowDrag(homes[0], rivals[0]),
            Step1PlayerBuilding = homes[1],
            Step1EnemyBuilding = rivals[1],
            Step1PlayerAim = TutorialHints.MarkBuilding(homes[1], Theme.Orange),
            Step1Aim = TutorialHints.MarkButton(homes[1], "upgrade"),
            Step2PlayerBuilding = homes[2],
            Step2EnemyBuilding = rivals[2],
            Step2TowerBuilding = outpost,
            Step2PlayerAim = TutorialHints.MarkBuilding(outpost, Theme.Orange),
            Step2Aim = TutorialHints.MarkButton(outpost, "tower"),
        };
    }

    /// <summary>
    /// Nodes are joined by name, and a target may be named before it is added, as "Capture" is by
    /// "Send". Whoever renames a node must change the names given to On and After too.
    /// </summary>
    private static FlowGraph Flow(Tutorial tutorial, TutorialHints hints)
    {
        var graph = new FlowGraph();
        // One footer serves every node of a lesson, so it stays the same while the hints change.
        var attack = hints.Footer("Lesson 1 of 3: Attack");
        graph.Add("Send", attack, hints.Say("Drag from your fort to the red one."))
            .OnEnter(tutorial.Start0Step)
            .On(TutorialEvents.Step0Attack, "Capture");
        graph.Add("Capture", attack, hints.Say("Outnumber its defenders to take it."))
            .On(TutorialEvents.Step0Completed, "Captured");
        // Praise waits for time, not for an event: 1.2 seconds after "Captured" begins, "Upgrade"
        // is entered, and that starts the second lesson.
        graph.Add("Captured", attack, hints.Praise("The fort is yours!"))
            .After(PraiseSeconds, "Upgrade");

        var upgrade = hints.Footer("Lesson 2 of 3: Upgrades");
        graph.Add("Upgrade", upgrade, hints.Say("Click your fort and upgrade it."))
            .OnEnter(tutorial.Start1Step)
            .On(TutorialEvents.Step1DoneUpgrade, "Outgrow");
        graph.Add("Outgrow", upgrade, hints.Say("It grows faster now, so take the red fort."))
            .On(TutorialEvents.Step1Completed, "Outgrown");
        graph.Add("Outgrown", upgrade, hints.Praise("Well fought!"))
            .After(PraiseSeconds, "Tower");

        var tower = hints.Footer("Lesson 3 of 3: Towers");
        graph.Add("Tower", tower, hints.Say("Click the marked fort and make it a tower."))
            .OnEnter(tutorial.Start2Step)
            .On(TutorialEvents.Step2Upgraded, "Defend");
        graph.Add("Defend", tower, hints.Say("Towers shoot enemies that pass by."))
            .On(TutorialEvents.Step2DoneAttack, "StrikeBack");
        graph.Add("StrikeBack", tower, hints.Say("Now strike back and take the red fort."))
            .On(TutorialEvents.Step2Completed, "Ready");
        graph.Add("Ready", tower, hints.Praise("You are ready for battle!"))
            .After(PraiseSeconds, "End");
        // The last node has no hint and no way on; entering it ends the tutorial.
        graph.Add("End").OnEnter(tutorial.End);
        return graph;
    }
}
