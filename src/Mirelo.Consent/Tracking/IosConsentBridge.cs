namespace Mirelo.Consent;

/// <summary>The place for calls into the native side on iOS. No other platform has any.</summary>
public sealed class IosConsentBridge : Component;
