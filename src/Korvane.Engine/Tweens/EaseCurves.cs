namespace Korvane.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    /// <summary>Makes the back curves overshoot by a tenth.</summary>
    private const double Overshoot = 1.70158;

    private const double ElasticPeriod = 0.3;

    /// <summary>
    /// The share of the change made after a share of the time: exactly 0 and 1 at the ends, and maybe beyond between.
    /// </summary>
    public static double At(this Ease ease, double t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.QuadIn => t * t,
        Ease.QuadOut => t * (2 - t),
        Ease.SineInOut => (1 - double.CosPi(t)) / 2,
        Ease.BackIn => BackIn(t),
        Ease.BackOut => 1 - BackIn(1 - t),
        Ease.BounceOut => BounceOut(t),
        Ease.ElasticOut => 1 - (Math.Pow(2, -10 * t) * double.CosPi(2 * t / ElasticPeriod)),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    private static double BackIn(double t) => t * t * (((Overshoot + 1) * t) - Overshoot);

    /// <summary>A fall that takes one unit of time, then three bounces, each half as long as the one before.</summary>
    private static double BounceOut(double t)
    {
        var time = t * 2.75;
        var (peak, halfWidth) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5, 0.5),
            < 2.5 => (2.25, 0.25),
            _ => (2.625, 0.125),
        };
        return 1 - (halfWidth * halfWidth) + ((time - peak) * (time - peak));
    }
}
