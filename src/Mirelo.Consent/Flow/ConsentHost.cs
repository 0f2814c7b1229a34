namespace Mirelo.Consent;

/// <summary>What the application supplies before the <see cref="UserConsentManager"/> is first used.</summary>
/// <param name="ConnectivityAddress">Checked in place of the address in the settings, when given.</param>
public sealed record ConsentHost(
    IConsentPlatform Platform,
    Template<GDPRWindowController> PopupTemplate,
    Uri? ConnectivityAddress = null);
