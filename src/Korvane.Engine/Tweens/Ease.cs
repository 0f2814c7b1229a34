namespace Korvane.Engine;

/// <summary>How a tween spreads its change over its duration.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    SineInOut,
    BackIn,
    BackOut,
    BounceOut,
    ElasticOut,
}
