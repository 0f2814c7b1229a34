namespace Mirelo.Consent;

/// <summary>Why a consent platform could not do what it was asked.</summary>
public sealed record ConsentError(int Code, string Message);
