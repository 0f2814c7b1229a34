using Tarvo.Battle;

namespace Tarvo.Match;

/// <summary>Sizes its camera by the screen's shape, so that a taller screen sees more, and by each level's factor.</summary>
public sealed class CameraScaler(float lowAspect = 1.78f, float highAspect = 2.17f, float lowSize = 14f, float highSize = 15.5f)
    : Component
{
    private readonly float _lowAspect = lowAspect;
    private readonly float _highAspect = highAspect;
    private readonly float _lowSize = lowSize;
    private readonly float _highSize = highSize;
    [Inject] private readonly LevelController _levelController = null!;
    private float _currentSize;
    private Camera _cam = null!;

    /// <summary>The camera's size for a screen that is so many times as tall as it is wide.</summary>
    public float SizeFor(float aspect)
    {
        var share = _highAspect == _lowAspect ? 0f : Math.Clamp((aspect - _lowAspect) / (_highAspect - _lowAspect), 0f, 1f);
        return _lowSize + (share * (_highSize - _lowSize));
    }

    protected override void OnCreate()
    {
        _cam = SceneObject.Get<Camera>();
        _cam.Size = _currentSize = SizeFor((float)Screen.Height / Screen.Width);
    }

    protected override void OnStart() => _levelController.LevelChanged += OnLevelChanged;

    protected override void OnDestroy() => _levelController.LevelChanged -= OnLevelChanged;

    private void OnLevelChanged(LevelInfo level) => _cam.Size = _currentSize * level.CameraSizeMultiplier;
}
