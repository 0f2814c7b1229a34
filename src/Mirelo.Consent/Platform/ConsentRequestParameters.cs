namespace Mirelo.Consent;

/// <summary>What a consent platform is told about the user before it decides whether to ask.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);
