namespace Tarvo.Match;

/// <summary>The arrow that stretches from the source building to the pointer, and settles on the target as it fades.</summary>
/// <param name="arrow">A sprite at half scale, which is why it is sized to twice the arrow's length.</param>
/// <param name="speed">The share of the remaining gap that the arrow closes in a second.</param>
public sealed class TargetArrow(SpriteRenderer arrow, float speed = 15f) : Component
{
    private const float SpriteHeight = 5.12f;
    private const float ShownAlpha = 0.5f;
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 1f;

    private readonly SpriteRenderer _arrow = arrow;
    private readonly float _speed = speed;
    [Inject] private readonly GameplayController _gameplayController = null!;
    private Vector3 _target;
    private Vector3 _source;
    private Transform? _sourceTransform;
    private Camera _cam = null!;
    private bool _isHiding;
    private bool _isMove;

    public static float GetAngle(Vector2 a, Vector2 b) => Rotations.Heading((b - a).WithZ());

    public void SetAim(Transform source, Transform target)
    {
        Fade(ShownAlpha, FadeInSeconds);
        _isMove = true;
        (_source, _target) = (source.Position, target.Position);
        if (source != _sourceTransform)
        {
            SetArrow(_source, OneUnitTowardTarget(), fast: true);
        }

        _isHiding = false;
        _sourceTransform = source;
    }

    /// <summary>Fades the arrow out; with <paramref name="isSelf"/> it also draws back to one unit from the source.</summary>
    public void RemoveAim(bool isSelf)
    {
        _isHiding = true;
        if (isSelf)
        {
            _target = OneUnitTowardTarget();
        }

        Fade(0f, FadeOutSeconds).OnComplete(() => (_sourceTransform, _isMove) = (null, false));
    }

    /// <summary>Lays the arrow between two points: at once, or a frame's worth of the way there.</summary>
    public void SetArrow(Vector3 source, Vector3 target, bool fast)
    {
        var share = fast ? 1f : Math.Clamp(_speed * Time.Delta, 0f, 1f);
        var midpoint = ((source + target) / 2f) with { Z = 0f };
        var rotation = Rotations.AboutZ(Rotations.Heading(target - source));
        _arrow.Transform.Position = Vector3.Lerp(_arrow.Transform.Position, midpoint, share);
        _arrow.Transform.Rotation = Quaternion.Lerp(_arrow.Transform.Rotation, rotation, share);
        _arrow.Size = Vector2.Lerp(_arrow.Size, new Vector2(2f * Vector3.Distance(source, target), SpriteHeight), share);
    }

    protected override void OnStart()
    {
        _gameplayController.GameStopped += OnGameStopped;
        _cam = Camera.Main;
        RemoveAim(isSelf: false);
    }

    protected override void OnUpdate()
    {
        if (_isMove)
        {
            SetArrow(_source, _isHiding ? _target : _cam.ScreenToWorld(PointerInput.Current.Position), fast: false);
        }
    }

    protected override void OnDestroy()
    {
        _gameplayController.GameStopped -= OnGameStopped;
        Tween.KillById(this);
    }

    private Tween Fade(float alpha, float seconds)
    {
        Tween.KillByTarget(_arrow);
        return _arrow.TweenAlpha(alpha, seconds).WithId(this);
    }

    private Vector3 OneUnitTowardTarget() => _source + (_target - _source).Direction();

    private void OnGameStopped(GameplayController.StopType type) => RemoveAim(isSelf: false);
}
