/*
 * Fires at hostile fighters at a steady rate while the component is enabled. OnUpdate calls
 * HandleShooting, which once per pause searches the circle around the tower and hands the nearest
 * hostile to PerformShoot. That stores the details in _shot and restarts the single timeline built
 * in OnCreate, whose stages read _shot as they aim, fire and strike. _shot therefore has to be
 * filled before each restart, and only one shot can be under way.
 */
namespace Tarvo.Battle;

/// <summary>While enabled, looks for a hostile fighter in range once in each fire interval, and shoots the nearest.</summary>
public sealed class Tower(float radius = 2f, float fireRate = 2f, float shootRayMultiplier = 2f) : Component, IGizmoSource
{
    /// <summary>
    /// A shot aims for this long and fires for half of it, so it strikes 0.15 s after it starts;
    /// recoil and fading take another 0.15 s.
    /// </summary>
    public const float EFFECT_DURATION = 0.1f;
    public const float GUN_RECOIL_DISTANCE = 0.05f;

    private readonly float _shootRayMultiplier = shootRayMultiplier;
    private readonly List<Collider> _inRange = [];
    private readonly List<Fighter> _hostiles = [];
    private float _radius = radius;
    private float _fireRate = fireRate;
    private float _pauseBetweenShots = 1f / fireRate;
    private float _lastShotTime;
    private Building _building = null!;
    private LineRenderer _shootLineRenderer = null!;
    private Sequence _animation = null!;
    private Shot _shot;

    /// <summary>The layers that fighters are on.</summary>
    public required LayerMask LayerMask { get; init; }

    /// <summary>The part of the gun that turns.</summary>
    public required Transform GunHolder { get; init; }

    /// <summary>The barrel, which recoils.</summary>
    public required Transform GunTriangleVisual { get; init; }

    /// <summary>The muzzle.</summary>
    public required Transform GunPoint { get; init; }

    /// <summary>The range ring, one unit across at scale 1.</summary>
    public required Transform TowerRadius { get; init; }

    public float Radius => _radius;

    public float FireRate => _fireRate;

    public void SetRadius(float value)
    {
        _radius = value;
        // The ring is scaled by its diameter, so a radius of 2 gives a scale of 4. It eases into
        // place while the new range already counts.
        TowerRadius.TweenScale(2f * value, EFFECT_DURATION);
    }

    public void SetFireRate(float value)
    {
        _fireRate = value;
        // A rate of 2 gives a pause of 0.5 s. A pause under 0.15 s would let the next shot restart
        // the timeline before the strike.
        _pauseBetweenShots = 1f / value;
    }

    public void HandleShooting()
    {
        if (Time.SinceSceneLoad - _lastShotTime >= _pauseBetweenShots)
        {
            TryShootClosestEntity();
            // Set even when nobody was in range, so a fighter that enters just after a search
            // waits for the next one.
            _lastShotTime = Time.SinceSceneLoad;
        }
    }

    public void TryShootClosestEntity()
    {
        if (GetClosestEntity() is { } target)
        {
            PerformShoot(target);
        }
    }

    public Fighter? GetClosestEntity()
    {
        var hostiles = GetFilteredEntitiesInRadius();
        var (closest, least) = ((Fighter?)null, float.PositiveInfinity);
        for (var i = 0; i < hostiles.Count; i++)
        {
            // Squared distances sort the same way and save a square root. On a tie the earlier
            // fighter in the list stays.
            var distance = Vector3.DistanceSquared(hostiles[i].Transform.Position, Transform.Position);
            if (distance < least)
            {
                (closest, least) = (hostiles[i], distance);
            }
        }

        return closest;
    }

    /// <summary>The hostile fighters in range, in a list that the next call reuses.</summary>
    public IReadOnlyList<Fighter> GetFilteredEntitiesInRadius()
    {
        Physics.CollectInCircle(Transform.Position.AsVector2(), _radius, LayerMask, _inRange);
        _hostiles.Clear();
        foreach (var collider in _inRange)
        {
            var fighter = collider.SceneObject.GetInParents<Fighter>();
            if (fighter.Owner != _building.Owner && fighter.Owner != PlayerType.Neutral)
            {
                _hostiles.Add(fighter);
            }
        }

        return _hostiles;
    }

    /// <summary>Turns the gun and fires. An earlier shot that has not struck yet never will.</summary>
    public void PerformShoot(Fighter target)
    {
        var point = target.Transform.Position;
        var from = GunHolder.LocalAngles.Z;
        // Adding the turn to the present angle, rather than taking the heading itself, lets Aim
        // interpolate between the two without swinging the long way round.
        var to = from + Rotations.ShortestTurn(from, Rotations.Heading(point - Transform.Position));
        _shot = new Shot(target, target.Life, point, from, to);
        _shootLineRenderer.PointCount = 2;
        _shootLineRenderer.WidthMultiplier = 0f;
        _animation.Restart();
    }

    public void DrawGizmos(Gizmos gizmos)
    {
        if (IsEnabled)
        {
            gizmos.Color = Color.Red;
            gizmos.WireCircle(Transform.Position, _radius);
        }
    }

    protected override void OnCreate()
    {
        _building = SceneObject.Get<Building>();
        _shootLineRenderer = SceneObject.GetInChildren<LineRenderer>();

        // One timeline serves every shot, so that firing makes no garbage.
        _animation = new Sequence()
            .Then(Stage(EFFECT_DURATION, Aim))
            .ThenCall(() => _shootLineRenderer.SetPoints(GunPoint.Position, GunPoint.Position))
            .Then(Stage(EFFECT_DURATION / 2f, Fire))
            .ThenCall(Strike)
            .Then(Stage(EFFECT_DURATION / 2f, done => Recoil(1f - done)))
            .Then(Stage(EFFECT_DURATION, done => Widen(1f - done)))
            .ThenCall(() => _shootLineRenderer.PointCount = 0)
            .WithId(this);
        // PerformShoot's Restart plays the timeline later, once _shot is filled; until then
        // _shot.Target is null, and Strike reads it.
        _animation.Kill();
    }

    protected override void OnEnable() => ShowGun(true);

    protected override void OnUpdate() => HandleShooting();

    protected override void OnDisable() => ShowGun(false);

    private static Tween Stage(float seconds, Action<float> show) => Tween.To(() => 0f, show, 1f, seconds);

    private void ShowGun(bool isShown)
    {
        GunHolder.SceneObject.SetActive(isShown);
        TowerRadius.SceneObject.SetActive(isShown);
    }

    private void Aim(float done) => GunHolder.LocalRotation = Rotations.AboutZ(float.Lerp(_shot.FromAngle, _shot.ToAngle, done));

    private void Fire(float done)
    {
        // The line grows from the muzzle position stored when aiming ended to where the target
        // stood when the shot began, not to where it is now.
        _shootLineRenderer.SetPoint(1, Vector3.Lerp(_shootLineRenderer.GetPoint(0), _shot.Point, done));
        Widen(done);
        Recoil(done);
    }

    private void Widen(float share) => _shootLineRenderer.WidthMultiplier = _shootRayMultiplier * share;

    private void Recoil(float share) =>
        GunTriangleVisual.LocalPosition = GunTriangleVisual.LocalPosition with { X = -GUN_RECOIL_DISTANCE * share };

    // The target may have died meanwhile and left the pool again as somebody else.
    private void Strike()
    {
        // Init raises Life, so a target taken at life 4 and now at 5 is another fighter and is
        // spared. One that died without being reused still matches, but Die returns at once for
        // it.
        if (_shot.Target.Life == _shot.Life)
        {
            _shot.Target.Die(withoutEffect: false);
        }
    }

    private readonly record struct Shot(Fighter Target, int Life, Vector3 Point, float FromAngle, float ToAngle);
}
