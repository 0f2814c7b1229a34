namespace Mirelo.Consent;

/// <summary>The iOS dialog that asks whether the user may be tracked.</summary>
public static class TrackingAuthorization
{
    private const int Restricted = 1;

    /// <summary>There is no such dialog on this platform, so the answer comes at once.</summary>
    public static void Request(Action<int> onComplete) => onComplete(Restricted);
}
