/*
 * Each frame of a running match, the pointer's state is passed to press, drag and release steps,
 * which share the selected source, the current target and the building first pressed. A press
 * picks the source, a drag moves the target, and a release decides between a button click, an
 * order to send, and opening or closing a panel. The source may stay selected between gestures,
 * because its open panel depends on it, while the target is dropped at the end of every gesture.
 */
using System.Diagnostics.CodeAnalysis;
using Tarvo.Battle;

namespace Tarvo.Match;

/// <summary>
/// Turns the pointer into the player's gestures: press an own building, drag to aim, release to send; or tap it for its panel.
/// The pointer always means the nearest building, however far that is.
/// </summary>
public sealed class InputManager(LayerMask buildingMask, LayerMask buttonMask, float radius = 1f) : Component
{
    private const float ButtonReach = 0.1f;

    private readonly LayerMask _buildingMask = buildingMask;
    private readonly LayerMask _buttonMask = buttonMask;
    private readonly float _radius = radius;
    [Inject] private readonly TargetPath _targetPath = null!;
    [Inject] private readonly LevelController _levelController = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    private Camera _cam = null!;
    private TargetArrow _targetArrow = null!;
    private Building? _lastSelectedSourceBuilding;
    private Building? _lastSelectedTargetBuilding;
    /// <summary>
    /// Set by a press and kept until the next press or level, so drag and release can compare
    /// against where the gesture began.
    /// </summary>
    private Building? _buildingHitThisFrame;
    private Building[] _buildingsOnLevel = [];
    /// <summary>
    /// Turns false once a drag comes nearest to another building, and only a new press makes it
    /// true again.
    /// </summary>
    private bool _isTapStillOnTheSameBuilding;
    private bool _beganOverUi;

    private Vector2 PointerPoint => _cam.ScreenToWorld(PointerInput.Current.Position).AsVector2();

    /// <summary>The building whose collider is at the pointer, for when the nearest one will not do.</summary>
    public Building? BuildingUnderPointer() =>
        Physics.OverlapCircle(PointerPoint, _radius, _buildingMask)?.SceneObject.FindInParents<Building>();

    protected override void OnCreate()
    {
        _cam = Camera.Main;
        _targetArrow = SceneObject.Get<TargetArrow>();
    }

    protected override void OnStart() => _levelController.LevelChanged += OnLevelChanged;

    protected override void OnUpdate()
    {
        if (!_gameplayController.IsGameStarted)
        {
            return;
        }

        var pointer = PointerInput.Current;
        var isOverUi = UiInput.Current.IsPointerOverUi;
        // Latched at the press and kept for the whole gesture, so sliding off a control does not
        // turn into a drag.
        _beganOverUi = pointer.WasPressed ? isOverUi : _beganOverUi;
        if (pointer.WasPressed && !isOverUi)
        {
            Press();
        }

        // A building stays selected while its panel is open, so a drag that slips off a control would aim it.
        if (pointer.IsHeld && !isOverUi && !_beganOverUi)
        {
            Drag();
        }

        if (pointer.WasReleased)
        {
            Release();
        }
        else if (pointer.WasCancelled)
        {
            // A cancelled pointer sends nothing: source and target are both let go.
            DeselectLast();
            StopAiming();
        }
    }

    protected override void OnDestroy() => _levelController.LevelChanged -= OnLevelChanged;

    private static bool ShowsHud([NotNullWhen(true)] Building? building) => building is { IsHudVisible: true };

    private void Press()
    {
        var pressed = _buildingHitThisFrame = NearestBuilding();
        var isOnButton = ButtonUnderPointer() is not null;
        // With a panel open, the press belongs to its button. The selection must survive until the
        // release, which does the clicking.
        if (isOnButton && (ShowsHud(pressed) || ShowsHud(_lastSelectedSourceBuilding)))
        {
            return;
        }

        // Pressing elsewhere closes the previous building's panel. Pressing the same building
        // keeps it selected, so that the release can close its panel.
        if (!isOnButton && _lastSelectedSourceBuilding != pressed)
        {
            DeselectLast();
        }

        // The nearest building is null only when the level has none.
        if (pressed is null)
        {
            return;
        }

        _isTapStillOnTheSameBuilding = true;
        if (pressed is { IsFirstPlayer: true, IsSelected: false })
        {
            DeselectLast();
            _lastSelectedSourceBuilding = pressed;
            pressed.SelectAsSource();
            _targetArrow.SetAim(pressed.Transform, pressed.Transform);
        }
    }

    private void Drag()
    {
        if (_lastSelectedSourceBuilding is not { } source
            || NearestBuilding() is not { } nearest
            || ButtonUnderPointer() is not null)
        {
            return;
        }

        // Coming back to the first building does not restore the tap, so a drag out and back ends
        // in deselection, not in an open panel.
        _isTapStillOnTheSameBuilding &= nearest == _buildingHitThisFrame;
        // Acts only when the target changes, so the arrow and path are not set again on every
        // frame of a steady drag.
        if (nearest != source && nearest != _lastSelectedTargetBuilding)
        {
            if (source.IsHudVisible)
            {
                _buildingHitThisFrame?.SwitchHud(isOpen: false, isInstant: false);
            }

            DropTarget();
            _lastSelectedTargetBuilding = nearest;
            nearest.SelectAsTarget();
            _targetArrow.SetAim(source.Transform, nearest.Transform);
            _targetPath.Visualize(source, nearest);
        }
        else if (nearest == source && _lastSelectedTargetBuilding is not null)
        {
            _targetArrow.SetAim(source.Transform, source.Transform);
            DropTarget();
            _targetPath.Hide();
        }
    }

    private void Release()
    {
        // Needs a visible panel and a press that began off the controls. Deselecting after the
        // click leaves the source null, so none of the cases below applies.
        if (!_beganOverUi && ShowsHud(_lastSelectedSourceBuilding) && ButtonUnderPointer() is { IsInteractable: true } button)
        {
            button.Clicked.Raise();
            DeselectLast();
        }

        switch (_lastSelectedSourceBuilding, _lastSelectedTargetBuilding)
        {
            // Ownership is tested again, since the building may have changed hands after the
            // press. It then sends nothing.
            case ({ IsFirstPlayer: true } source, { } target):
                source.SendTo(target);
                DeselectLast();
                break;
            case ({ IsFirstPlayer: true } source, null) when _isTapStillOnTheSameBuilding:
                source.SwitchHud(isOpen: true, isInstant: false);
                break;
            case (not null, null) when !_isTapStillOnTheSameBuilding:
                DeselectLast();
                break;
        }

        // A panel opened just above is not visible yet, so it stays until the next tap.
        if (ShowsHud(_buildingHitThisFrame))
        {
            // Second tap on the same building: its panel is visible by now, so this closes it and
            // clears the selection.
            _buildingHitThisFrame.SwitchHud(isOpen: false, isInstant: false);
            DeselectLast();
        }

        StopAiming();
    }

    /// <summary>
    /// Leaves the source alone, so a panel opened by a tap outlives the gesture.
    /// </summary>
    private void StopAiming()
    {
        _targetPath.Hide();
        _targetArrow.RemoveAim(isSelf: false);
        DropTarget();
    }

    private void DeselectLast()
    {
        _lastSelectedSourceBuilding?.SwitchHud(isOpen: false, isInstant: false);
        _lastSelectedSourceBuilding?.Deselect();
        _lastSelectedSourceBuilding = null;
    }

    private void DropTarget()
    {
        _lastSelectedTargetBuilding?.Deselect();
        _lastSelectedTargetBuilding = null;
    }

    /// <summary>
    /// Squared distances order buildings as true ones do: 3 and 5 units compare as 9 and 25. On a
    /// tie the earlier building in the array wins.
    /// </summary>
    private Building? NearestBuilding()
    {
        var point = PointerPoint;
        (Building? Building, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var building in _buildingsOnLevel)
        {
            var distance = Vector2.DistanceSquared(building.Transform.Position.AsVector2(), point);
            nearest = distance < nearest.Distance ? (building, distance) : nearest;
        }

        return nearest.Building;
    }

    private Button? ButtonUnderPointer() =>
        Physics.OverlapCircle(PointerPoint, ButtonReach, _buttonMask)?.SceneObject.FindInParents<Button>();

    private void OnLevelChanged(LevelInfo level)
    {
        _buildingsOnLevel = level.Buildings;
        // The old level's buildings are only forgotten, not deselected, so no later gesture can
        // act on them.
        _lastSelectedSourceBuilding = _lastSelectedTargetBuilding = _buildingHitThisFrame = null;
    }
}
