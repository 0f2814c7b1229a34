/*
 * Runs scene changes as one routine: it removes a loaded tutorial, loads the requested scene while
 * filling the bar, may wait for the first level, and only then hides the loading screen.
 * Completing the tutorial brings the screen back, but starts no loading by itself.
 */
using Korvane.Extensions;

namespace Tarvo.Match;

/// <summary>Loads the tutorial or the main scene behind the loading screen. Its own scene is never unloaded.</summary>
public sealed class GameLoader(
    View[] loadingScreen,
    ProgressBar bar,
    Label versionText,
    string mainScene = SceneNames.Main,
    string tutorialScene = SceneNames.Tutorial,
    string versionPrefix = "v",
    bool alwaysLoadTutorial = false) : Component
{
    // The rest of the bar stands for the wait for the first level.
    private const float SceneShareOfBar = 0.8f;

    private readonly View[] _loadingScreen = loadingScreen;
    private readonly string _mainScene = mainScene;
    private readonly string _tutorialScene = tutorialScene;
    private readonly ProgressBar _bar = bar;
    private readonly Label _versionText = versionText;
    private readonly string _versionPrefix = versionPrefix;
    private readonly bool _alwaysLoadTutorial = alwaysLoadTutorial;

    public bool IsTutorCompleted => PrefsExtensions.GetBool(Tutorial.CompletedKey, false);

    public void StartSceneLoading()
    {
        // A player who has not completed the tutorial gets it instead of the main scene, and then
        // the screen goes without waiting for a level.
        var isTutorialDue = _alwaysLoadTutorial || !IsTutorCompleted;
        StartLoading(isTutorialDue ? _tutorialScene : _mainScene, isWaitForFirstLevel: !isTutorialDue);
    }

    public void StartLoading(string sceneName, bool isWaitForFirstLevel) => StartRoutine(Loading(sceneName, isWaitForFirstLevel));

    public void ResetBar() => _bar.Progress = 0f;

    protected override void OnCreate()
    {
        App.TargetFrameRate = 60;
        _versionText.Text = _versionPrefix + App.Version;
    }

    protected override void OnStart() => Tutorial.Completed += OnTutorCompleted;

    protected override void OnDestroy() => Tutorial.Completed -= OnTutorCompleted;

    private IEnumerator<Wait> Loading(string sceneName, bool isWaitForFirstLevel)
    {
        var scenes = SceneSet.Current;
        // The old tutorial must be gone before the load starts, so the two scenes never overlap,
        // even when the tutorial itself is loaded again.
        if (scenes.IsLoaded(SceneNames.Tutorial))
        {
            scenes.Unload(SceneNames.Tutorial);
            yield return Wait.While(() => scenes.IsLoaded(SceneNames.Tutorial));
        }

        var load = scenes.Load(sceneName);
        while (!load.IsDone)
        {
            // A load progress of 0.5 puts the bar at 0.4.
            _bar.Progress = load.Progress * SceneShareOfBar;
            // Activation stays barred until the load reports that it is ready.
            load.IsActivationAllowed = load.Progress >= SceneLoad.ReadyProgress;
            yield return Wait.NextFrame;
        }

        if (isWaitForFirstLevel)
        {
            yield return Wait.Until(() => LevelController.IsFirstLoaded);
        }

        _bar.Progress = 1f;
        Array.ForEach(_loadingScreen, view => view.Hide());
    }

    private void OnTutorCompleted() => Array.ForEach(_loadingScreen, view => view.Show());
}
