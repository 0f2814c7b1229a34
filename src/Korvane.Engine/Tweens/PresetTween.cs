namespace Korvane.Engine;

/// <summary>
/// A tween that is set up with its object, for other components to restart and pause without knowing what it does.
/// </summary>
/// <param name="make">Makes the tween for the component's object; called once, when it is first played.</param>
/// <param name="playsOnStart">Plays without being asked.</param>
public sealed class PresetTween(Func<SceneObject, Tween> make, bool playsOnStart = false) : Component
{
    private Tween? _tween;
    private bool _isWaitingForStart = playsOnStart;

    public void Restart()
    {
        _isWaitingForStart = false;
        (_tween ??= make(SceneObject).WithId(this)).Restart();
    }

    public void Pause()
    {
        _isWaitingForStart = false;
        _tween?.Pause();
    }

    protected override void OnStart()
    {
        if (_isWaitingForStart)
        {
            Restart();
        }
    }
}
