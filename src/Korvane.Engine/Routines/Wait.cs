namespace Korvane.Engine;

/// <summary>What a routine yields to say when it wants to go on. Every wait but a nested routine takes time.</summary>
public readonly struct Wait
{
    private readonly Kind _kind;
    private readonly double _seconds;
    private readonly object? _subject;

    private Wait(Kind kind, double seconds = 0, object? subject = null)
    {
        _kind = kind;
        _seconds = seconds;
        _subject = subject;
    }

    private enum Kind
    {
        NextFrame,
        EndOfFrame,
        GameTime,
        RealTime,
        ConditionHolds,
        ConditionFails,
        RoutineEnds,
    }

    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn and before its destroyed objects are removed.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => _kind == Kind.EndOfFrame;

    internal IEnumerator<Wait>? Nested => _subject as IEnumerator<Wait>;

    public static Wait Seconds(float seconds) => new(Kind.GameTime, Time.AsWritten(seconds));

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Time.AsWritten(seconds));

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.ConditionHolds, subject: condition);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition) => new(Kind.ConditionFails, subject: condition);

    /// <summary>Runs another routine to its end, beginning at once.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(Kind.RoutineEnds, subject: routine);

    /// <summary>The reading of the clock that this wait is measured on.</summary>
    internal double ReadClock(Clocks clocks) => _kind == Kind.RealTime ? clocks.Real : clocks.Game;

    internal bool IsOver(Clocks clocks, double began) => _kind switch
    {
        Kind.GameTime or Kind.RealTime => Clocks.IsOver(ReadClock(clocks) - began, _seconds),
        Kind.ConditionHolds => ((Func<bool>)_subject!)(),
        Kind.ConditionFails => !((Func<bool>)_subject!)(),
        _ => true,
    };
}
