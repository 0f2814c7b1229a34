namespace Mirelo.Consent;

/// <summary>One text in one language.</summary>
public sealed record PelvoLocalization(string Code, string LocalizedText);
