/*
 * Runs each lesson as a coroutine that shows its level, waits for the player to act, and reports
 * progress both to analytics and to the screen flow. The flow answers the events by calling the
 * next Start method, so the lessons do not chain themselves. SwitchToStep swaps the visible level
 * and makes it current in LevelController. GuideFirstSend and PointAtPanel are polled while
 * waiting and keep the markers in line with what the player is doing. The last lesson stores
 * CompletedKey and then calls CompleteTutorial.
 */
using Korvane.Extensions;
using Tarvo.Battle;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Match;

/// <summary>The three scripted lessons of a first launch: send, upgrade, build a tower. The screen flow starts each.</summary>
public sealed class Tutorial : Component
{
    public const string CompletedKey = "tutor_complete";

    // The first building starts and is capped above this, so only a send can bring it this low.
    private const int PopulationAfterSending = 18;
    /// <summary>
    /// The time between the enemy's scripted send and the scripted upgrade of the player's building
    /// in the third lesson.
    /// </summary>
    private const float AttackSeconds = 4f;
    private const float FarewellSeconds = 1f;

    [Inject] private readonly LevelController _levelController = null!;
    [Inject] private readonly SkinManager _skinManager = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    /// <summary>
    /// Cleared by the first send and not set again, so Step0Attack is raised only once.
    /// </summary>
    private bool _isStep0InProgress = true;

    static Tutorial() => ProcessState.OnReset(() => Completed = null);

    /// <summary>
    /// Raised only when the boot scene is loaded too; otherwise that scene is loaded afresh and
    /// nothing is raised.
    /// </summary>
    public static event Action? Completed;

    public required ColorSkin EnemyColorSkin { get; init; }

    public required BuildingSkin EnemyBuildingSkin { get; init; }

    public required FighterSkin EnemyFighterSkin { get; init; }

    /// <summary>
    /// Indexed by lesson number from 0, so it needs at least three entries: End and the last lesson
    /// use index 2.
    /// </summary>
    public required LevelInfo[] Steps { get; init; }

    public required Building Step0EnemyBuiliding { get; init; }

    public required Building Step0PlayerBuilding { get; init; }

    public required Image Step0EnemyAim { get; init; }

    /// <summary>The hand that shows the drag.</summary>
    public required SceneObject Step0Anim { get; init; }

    public required Building Step1EnemyBuilding { get; init; }

    public required Building Step1PlayerBuilding { get; init; }

    /// <summary>Marks the upgrade button, and is seen whenever its panel is.</summary>
    public required Image Step1Aim { get; init; }

    public required Image Step1PlayerAim { get; init; }

    public required Building Step2EnemyBuilding { get; init; }

    public required Building Step2PlayerBuilding { get; init; }

    public required Building Step2TowerBuilding { get; init; }

    /// <summary>Marks the tower button, and is seen whenever its panel is.</summary>
    public required Image Step2Aim { get; init; }

    public required Image Step2PlayerAim { get; init; }

    public void Start0Step() => StartRoutine(SendAndCapture());

    public void Start1Step() => StartRoutine(UpgradeAndCapture());

    public void Start2Step() => StartRoutine(BuildTowerAndDefend());

    public void End() => Steps[2].SceneObject.SetActive(false);

    /// <summary>
    /// Raises the event that closes the third lesson without playing it, and does not write
    /// CompletedKey.
    /// </summary>
    [ContextCommand("Load next")]
    public void LoadNext() => _dispatcher.Raise(TutorialEvents.Step2Completed);

    /// <summary>Hands over to the boot scene, or starts again from it when the tutorial was opened on its own.</summary>
    public void CompleteTutorial()
    {
        if (SceneSet.Current.IsLoaded(SceneNames.Loading))
        {
            Completed?.Invoke();
        }
        else
        {
            SceneSet.Current.Load(SceneNames.Loading, replaceOthers: true);
        }
    }

    /// <summary>
    /// Hides all the levels first, because SwitchToStep hides only the one before the level it
    /// shows.
    /// </summary>
    protected override void OnCreate() => Array.ForEach(Steps, step => step.SceneObject.SetActive(false));

    /// <summary>
    /// ForceSetupLevel applies no skins, so the tutorial has to choose them itself.
    /// </summary>
    protected override void OnStart() => _skinManager.SelectSkins(EnemyFighterSkin, EnemyBuildingSkin, EnemyColorSkin);

    protected override void OnUpdate()
    {
        if (KeyInput.Current.WasPressed('T'))
        {
            CompleteTutorial();
        }
    }

    /// <summary>
    /// The marker pulses loop until they are killed, so they must be ended when the tutorial goes.
    /// </summary>
    protected override void OnDisable() => Tween.KillAll();

    private static void Report(string stepName) => Analytic.Send("tutorial", ("step_name", stepName));

    /// <summary>Marks a building, except while its panel is open, until the player has done what the panel is for.</summary>
    private static IEnumerator<Wait> PointAtPanel(Building building, Image marker, Func<bool> isDone)
    {
        // Tested before the marker is first shown, so a task that is already done only hides it.
        while (!isDone())
        {
            // Can be repeated each frame because SetShown starts a pulse only on a marker that is
            // still hidden.
            marker.SetShown(!building.IsHudVisible);
            yield return Wait.NextFrame;
        }

        marker.SetShown(false);
    }

    private IEnumerator<Wait> SendAndCapture()
    {
        _dispatcher.Raise(TutorialEvents.Step0Started);
        Report("01_1start");
        SwitchToStep(0);
        // Lets the frame in which the level was activated finish before the lesson reads its
        // buildings.
        yield return Wait.EndOfFrame;

        Step0Anim.SetActive(true);
        // The condition does work as well as answering: each check also updates the selection, the
        // hand and the aim.
        yield return Wait.Until(GuideFirstSend);

        Step0Anim.SetActive(false);
        Report("02_1half");
        yield return Wait.Until(() => Step0EnemyBuiliding.IsFirstPlayer);

        Report("03_1finish");
        _dispatcher.Raise(TutorialEvents.Step0Completed);
    }

    /// <summary>Shows the drag until the building is held, then where to let go. Answers whether the fighters are out.</summary>
    private bool GuideFirstSend()
    {
        // A building stays selected only while the pointer is held. Letting go deselects it, which
        // brings the hand back for another try.
        if (Step0PlayerBuilding.IsSelected && !PointerInput.Current.IsHeld)
        {
            Step0PlayerBuilding.Deselect();
        }

        // With the limit at 18, a population of 19 keeps the lesson waiting and 18 counts as sent.
        var hasSent = _isStep0InProgress && Step0PlayerBuilding.CurrentPopulation <= PopulationAfterSending;
        Step0Anim.SetActive(!Step0PlayerBuilding.IsSelected);
        Step0EnemyAim.SetShown(Step0PlayerBuilding.IsSelected);
        if (hasSent)
        {
            _isStep0InProgress = false;
            _dispatcher.Raise(TutorialEvents.Step0Attack);
        }

        return hasSent;
    }

    private IEnumerator<Wait> UpgradeAndCapture()
    {
        _dispatcher.Raise(TutorialEvents.Step1Started);
        Report("04_1start");
        // Pulsed directly and not through SetShown, because this marker's visibility follows its
        // panel. The pulse runs on until SetShown(false) below.
        Step1Aim.Pulse();
        SwitchToStep(1);
        yield return Wait.EndOfFrame;

        // The building must begin at level 0, since any other level counts as upgraded.
        yield return Wait.For(PointAtPanel(Step1PlayerBuilding, Step1PlayerAim, () => Step1PlayerBuilding.CurrentLevel != 0));

        Report("05_1low-half");
        _dispatcher.Raise(TutorialEvents.Step1Upgraded);
        _dispatcher.Raise(TutorialEvents.Step1DoneUpgrade);
        Report("06_1high-half");
        Step1Aim.SetShown(false);
        // Ends as soon as the second side loses the building, whoever holds it then, whereas the
        // other two lessons wait for the human player to own it.
        yield return Wait.While(() => Step1EnemyBuilding.Owner == PlayerType.Second);

        Report("07_1finish");
        _dispatcher.Raise(TutorialEvents.Step1Completed);
    }

    private IEnumerator<Wait> BuildTowerAndDefend()
    {
        _dispatcher.Raise(TutorialEvents.Step2Started);
        Report("08_2start");
        SwitchToStep(2);
        yield return Wait.EndOfFrame;

        Step2Aim.Pulse();
        yield return Wait.For(
            PointAtPanel(Step2TowerBuilding, Step2PlayerAim, () => Step2TowerBuilding.CurrentType == BuildingTypes.Tower));

        Report("09_2low-half");
        Step2Aim.SetShown(false);
        _dispatcher.Raise(TutorialEvents.Step2Upgraded);
        // The attack starts only once the tower stands, so the player sees it at work.
        Step2EnemyBuilding.SendTo(Step2PlayerBuilding);
        yield return Wait.Seconds(AttackSeconds);

        Report("10_2high-half");
        // Upgraded by the script, not by the player.
        Step2PlayerBuilding.Upgrade();
        _dispatcher.Raise(TutorialEvents.Step2DoneAttack);
        yield return Wait.Until(() => Step2EnemyBuilding.IsFirstPlayer);

        Report("11_2finish");
        _dispatcher.Raise(TutorialEvents.Step2Completed);
        // Written before the farewell pause, so the mark does not depend on the player waiting it
        // out.
        PrefsExtensions.SetBool(CompletedKey, true);
        yield return Wait.Seconds(FarewellSeconds);

        CompleteTutorial();
    }

    private void SwitchToStep(int index)
    {
        // Hides only the level just before, so lessons must run in order: index 2 hides Steps[1],
        // and index 0 has nothing to hide.
        if (index > 0)
        {
            Steps[index - 1].SceneObject.SetActive(false);
        }

        Steps[index].SceneObject.SetActive(true);
        // Called after activation, so listeners to LevelChanged receive a level that is already
        // active.
        _levelController.ForceSetupLevel(Steps[index]);
    }
}
