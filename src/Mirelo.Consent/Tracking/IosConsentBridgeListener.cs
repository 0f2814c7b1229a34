namespace Mirelo.Consent;

/// <summary>The place where answers to the <see cref="IosConsentBridge"/> arrive.</summary>
public sealed class IosConsentBridgeListener : Component;
