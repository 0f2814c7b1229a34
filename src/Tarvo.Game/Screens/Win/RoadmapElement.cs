/*
 * Shows a cell's progress in one of two ways. SetProgress sets fill and check at once and runs no
 * animation, which suits the cells that Roadmap.Setup finds already won. SetProgressSmooth, used
 * by Roadmap.AddProgress, tweens the fill over _fillingTime.
 */
namespace Tarvo.Screens;

/// <summary>One cell of the roadmap.</summary>
public sealed class RoadmapElement(float fillingTime = 0f) : Component
{
    private readonly float _fillingTime = fillingTime;

    public required Image FillingBar { get; init; }

    public required SceneObject UpperIndicator { get; init; }

    public required SceneObject Checker { get; init; }

    public required Image IndicatorImage { get; init; }

    /// <summary>Run when the cell has been filled before the player's eyes.</summary>
    public IReadOnlyList<UIElementAnimation> FilledAnimations { get; init; } = [];

    public void SetProgress(float progress)
    {
        FillingBar.FillAmount = progress;
        SetChecker(progress >= 1f);
    }

    /// <summary>
    /// The check and FilledAnimations wait for the tween to complete; a target below 1 hides the
    /// check and runs no animation.
    /// </summary>
    public Tween SetProgressSmooth(float progress) => FillingBar.TweenFill(progress, _fillingTime).OnComplete(() =>
    {
        SetChecker(progress >= 1f);
        if (progress >= 1f)
        {
            FilledAnimations.RunAll();
        }
    });

    public void SetIndicator(bool toggle) => UpperIndicator.SetActive(toggle);

    public void SetIndicatorIcon(Sprite sprite) => IndicatorImage.Sprite = sprite;

    public void SetChecker(bool toggle) => Checker.SetActive(toggle);
}
