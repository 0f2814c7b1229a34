/*
 * Plays haptics through Vibration while the player's switch is on. The switch is read from the
 * preferences in OnCreate, and each change through IsOn is written back at once.
 */
namespace Tarvo.Services;

/// <summary>The player's haptics switch, and the throttle on the pulse that every hit asks for.</summary>
public sealed class VibrationManager(float peekCooldown = 0.1f) : Component
{
    private const string IS_ON_STR = "IsVibrationOn";
    private const float NopePause = 0.3f;

    private readonly float _peekCooldown = peekCooldown;
    private bool _isOn;
    private float _lastPeekTimestamp;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            Prefs.SetInt(IS_ON_STR, value ? 1 : 0);
            _isOn = value;
        }
    }

    public void Mute() => IsOn = false;

    public void Unmute() => IsOn = true;

    public void Switch() => IsOn = !IsOn;

    /// <summary>A short pulse, at most once per cooldown however many hits arrive.</summary>
    public void VibratePeekTimeout()
    {
        // With a cooldown of 0.1, hits at 1.00, 1.05 and 1.12 seconds give pulses at 1.00 and
        // 1.12. The timestamp moves even while the switch is off.
        if (Time.Now - _lastPeekTimestamp >= _peekCooldown)
        {
            VibratePeek();
            _lastPeekTimestamp = Time.Now;
        }
    }

    public void VibratePeek()
    {
        if (_isOn)
        {
            Vibration.VibratePeek();
        }
    }

    public void VibratePop()
    {
        if (_isOn)
        {
            Vibration.VibratePop();
        }
    }

    public void VibrateNope()
    {
        if (_isOn)
        {
            // The switch is read only at the start, so the second pulse does not depend on a
            // change made during the pause.
            new Sequence().ThenCall(Vibration.VibratePeek).ThenWait(NopePause).ThenCall(Vibration.VibratePeek);
        }
    }

    /// <summary>
    /// With nothing stored, haptics are on.
    /// </summary>
    protected override void OnCreate() => _isOn = Prefs.GetInt(IS_ON_STR, 1) == 1;
}
