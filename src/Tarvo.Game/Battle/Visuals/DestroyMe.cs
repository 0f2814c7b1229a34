/*
 * Starts a routine in OnStart that waits for the given seconds and then destroys the whole scene
 * object.
 */
namespace Tarvo.Battle;

/// <summary>Destroys its object after a while.</summary>
public sealed class DestroyMe(float liveTime = 1f) : Component
{
    private readonly float _liveTime = liveTime;

    protected override void OnStart() => StartRoutine(Expire());

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(_liveTime);
        SceneObject.Destroy();
    }
}
