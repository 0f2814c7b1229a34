namespace Tarvo.Services;

/// <summary>Talks to the device's motor. Only the default buzz is tried on a device that is not a phone.</summary>
public static class Vibration
{
    private const long PopMilliseconds = 100;
    private const long PeekMilliseconds = 8;

    static Vibration() => ProcessState.OnReset(() => Device = null);

    /// <summary>Set at boot; a desktop has none.</summary>
    public static IVibrator? Device { get; set; }

    private static IVibrator? MobileDevice => IsOnMobile() ? Device : null;

    public static bool IsOnMobile() => App.Platform.Kind is PlatformKind.Android or PlatformKind.Ios;

    public static bool HasVibrator() => MobileDevice?.HasVibrator ?? false;

    public static void Vibrate() => Device?.Vibrate();

    public static void Vibrate(long milliseconds) => MobileDevice?.Vibrate(milliseconds);

    public static void Vibrate(long[] pattern, int repeat) => MobileDevice?.Vibrate(pattern, repeat);

    public static void VibratePop() => Vibrate(PopMilliseconds);

    public static void VibratePeek() => Vibrate(PeekMilliseconds);

    public static void VibrateNope() => MobileDevice?.Vibrate();

    public static void Cancel() => MobileDevice?.Cancel();
}
