/*
 * Shows or hides one layer by scaling it between zero and the size it was authored at. OnCreate
 * records that scale and angle, so it has to run before Show, which returns the layer to them.
 * Show and Hide do nothing if the layer is already in the wanted state, and otherwise stop the
 * running tweens before they start their own.
 */
namespace Tarvo.Battle;

/// <summary>The layer that one level adds to a building's picture. It spins in and shrinks away.</summary>
public sealed class BuildingVisual(float effectDuration = 0.5f, bool isVisible = true) : Component
{
    private readonly float _effectDuration = effectDuration;
    private bool _isVisible = isVisible;
    private Vector3 _startScale;
    private Vector3 _startAngles;

    public bool IsVisible => _isVisible;

    public void Show(bool isInstant)
    {
        if (_isVisible)
        {
            return;
        }

        _isVisible = true;
        // The tweens carry this component as their id, so an unfinished Hide can't go on shrinking
        // the layer.
        Tween.KillById(this);

        // A spin that was cut short must not leave the layer askew for good.
        Transform.LocalAngles = _startAngles;
        if (isInstant)
        {
            Transform.LocalScale = _startScale;
            return;
        }

        Transform.TweenScale(_startScale, _effectDuration).WithEase(Ease.BackOut).WithId(this);
        // A full turn of 360 degrees ends at the angle it began from.
        Transform.TweenLocalRotation(_startAngles + new Vector3(0f, 0f, 360f), _effectDuration, Turning.FullTurns).WithId(this);
    }

    public void Hide(bool isInstant)
    {
        if (!_isVisible)
        {
            return;
        }

        _isVisible = false;
        Tween.KillById(this);
        if (isInstant)
        {
            Transform.LocalScale = Vector3.Zero;
        }
        else
        {
            Transform.TweenScale(Vector3.Zero, _effectDuration).WithEase(Ease.BackIn).WithId(this);
        }
    }

    protected override void OnCreate()
    {
        (_startScale, _startAngles) = (Transform.LocalScale, Transform.LocalAngles);
        // The scale is already recorded here, so zeroing it doesn't lose the size that Show grows
        // back to.
        if (!_isVisible)
        {
            Transform.LocalScale = Vector3.Zero;
        }
    }
}
