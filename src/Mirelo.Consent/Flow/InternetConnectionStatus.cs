namespace Mirelo.Consent;

/// <summary>The outcome of a connectivity check.</summary>
public enum InternetConnectionStatus
{
    Unknown = 0,
    Connected = 1,
    NotConnected = 2,
}
