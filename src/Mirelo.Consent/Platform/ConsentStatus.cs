namespace Mirelo.Consent;

/// <summary>Where a consent platform stands with the user.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
