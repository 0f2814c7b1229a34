namespace Tarvo.Battle;

/// <summary>One unit on its way along a lane. The object is pooled: each <see cref="Init"/> begins a new life.</summary>
/// <param name="radius">How near it has to come to a hostile fighter's collider for both to die.</param>
/// <param name="speed">What groups and bots reckon with; the movement system has a speed of its own.</param>
public sealed class Fighter(Collider collider, float radius, Template<ParticleBurst> deathEffect, float speed = 5f) : Component
{
    /// <summary>A point of the lane counts as reached within this distance.</summary>
    public const float DISTANCE_TOLERANCE = 0.5f;

    private readonly float _speed = speed;
    private readonly Collider _collider = collider;
    private readonly float _radius = radius;
    private readonly Template<ParticleBurst> _deathEffect = deathEffect;
    private readonly Queue<Vector3> _path = new();
    [Inject] private readonly ObjectPool _pool = null!;
    private PlayerType _owner;
    private Building? _target;
    private FighterSkinSetter _skinSetter = null!;
    private int _currentLayer;
    private LayerMask _enemyLayerMask;
    private bool _isDied = true;

    /// <summary>The head of the queue, at hand because it is read twice a frame and changes seldom.</summary>
    private Vector3? _waypoint;

    static Fighter() => ProcessState.OnReset(() => FighterCreated = FighterDied = null);

    public static event Action<Fighter>? FighterCreated;

    public static event Action<Fighter>? FighterDied;

    /// <summary>Its listeners are dropped when a life ends.</summary>
    public event Action? Died;

    public PlayerType Owner => _owner;

    public float Speed => _speed;

    /// <summary>Counts this object's lives, so that whoever holds on to it can tell that it has become another fighter.</summary>
    public int Life { get; private set; }

    /// <param name="step">The lane, from 0 at the route's left edge to 1 at its right.</param>
    public void Init(PlayerType owner, Building target, float step, PathNode[] path)
    {
        if (!_isDied)
        {
            Log.Error("DOUBLE INIT", this);
        }

        Life++;
        _isDied = false;
        _skinSetter = SceneObject.Get<FighterSkinSetter>();
        _owner = owner;
        _path.Clear();
        _path.EnsureCapacity(path.Length);
        foreach (var node in path)
        {
            _path.Enqueue(node.GetPointByStep(step));
        }

        PeekWaypoint();
        _currentLayer = BattleLayers.FighterLayer(owner);
        _enemyLayerMask = BattleLayers.EnemiesOf(owner);
        _skinSetter.SetSkin(owner);
        SetLayer();
        _target = target;
        FighterCreated?.Invoke(this);
    }

    public Vector3 GetWaypoint() => _waypoint ?? Transform.Position;

    public void SetLayer() => _collider.SceneObject.Layer = _currentLayer;

    /// <summary>Ends this life and returns the object to the pool.</summary>
    public void Die(bool withoutEffect)
    {
        if (_isDied)
        {
            return;
        }

        _isDied = true;
        if (!withoutEffect)
        {
            _deathEffect.Instantiate(Transform.Position, Quaternion.Identity).Color = _skinSetter.SideColor;
        }

        _path.Clear();
        PeekWaypoint();
        FighterDied?.Invoke(this);
        Died?.Invoke();
        _pool.Return(this);
    }

    /// <summary>Ticks off a point that has been reached, and after the last one enters the target.</summary>
    public void CheckDestination()
    {
        if (_waypoint is { } point && Vector3.Distance(Transform.Position, point) <= DISTANCE_TOLERANCE)
        {
            _path.Dequeue();
            PeekWaypoint();
        }

        if (_waypoint is not null)
        {
            return;
        }

        if (_target is { IsDestroyed: false })
        {
            _target.TryOccupy(this);
        }

        Die(withoutEffect: true);
    }

    /// <summary>Hostile fighters that touch die one for one, with a single effect.</summary>
    public void CheckCollision()
    {
        if (Physics.OverlapCircle(Transform.Position.AsVector2(), _radius, _enemyLayerMask) is { } touched)
        {
            Die(withoutEffect: false);
            touched.SceneObject.GetInParents<Fighter>().Die(withoutEffect: true);
        }
    }

    protected override void OnUpdate() => CheckCollision();

    protected override void OnDisable()
    {
        _isDied = true;
        _target = null;
        Died = null;
    }

    private void PeekWaypoint() => _waypoint = _path.TryPeek(out var point) ? point : null;
}
