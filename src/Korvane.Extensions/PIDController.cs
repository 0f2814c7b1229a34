/*
 * Turns successive errors into a control output. The integral and the last error carry over
 * between UpdatePID calls, so each controlled quantity needs its own instance.
 */
namespace Korvane.Extensions;

/// <summary>A plain proportional-integral-derivative controller.</summary>
public sealed class PIDController(float kp, float ki, float kd)
{
    private float _prevError;
    private float _prevI;

    public float Kp { get; set; } = kp;

    public float Ki { get; set; } = ki;

    public float Kd { get; set; } = kd;

    /// <summary>
    /// With all gains 1, a first error of 2 over a dt of 0.5 gives 2 + 1 + 4 = 7, since the
    /// previous error starts at zero.
    /// </summary>
    public float UpdatePID(float error, float dt)
    {
        var integral = _prevI + (error * dt);
        var derivative = (error - _prevError) / dt;
        _prevError = error;
        _prevI = integral;
        return (Kp * error) + (Ki * integral) + (Kd * derivative);
    }
}
