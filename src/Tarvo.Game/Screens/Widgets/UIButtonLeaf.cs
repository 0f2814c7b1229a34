/*
 * Select and Deselect both go through Switch, which records the state at once and lets the scale
 * follow as a tween on the Transform.
 */
namespace Tarvo.Screens;

/// <summary>A tab that grows while it is selected.</summary>
public sealed class UIButtonLeaf(float scaleFactor = 1.5f, float scaleDuration = 0.5f) : Component
{
    private readonly float _scaleFactor = scaleFactor;
    private readonly float _scaleDuration = scaleDuration;
    private bool _isSelected;

    public bool IsSelected => _isSelected;

    public void Select() => Switch(isSelected: true);

    public void Deselect() => Switch(isSelected: false);

    protected override void OnDisable() => Tween.KillByTarget(Transform);

    private void Switch(bool isSelected)
    {
        _isSelected = isSelected;
        // Stops the earlier tween so that two do not pull at one scale. The new one sets out from
        // whatever size was reached.
        Tween.KillByTarget(Transform);
        Transform.TweenScale(isSelected ? _scaleFactor : 1f, _scaleDuration);
    }
}
