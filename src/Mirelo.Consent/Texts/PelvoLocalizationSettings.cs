namespace Mirelo.Consent;

/// <summary>One text in each of its languages.</summary>
public sealed class PelvoLocalizationSettings(IReadOnlyList<PelvoLocalization> localization)
{
    private readonly IReadOnlyList<PelvoLocalization> _localizations = localization;

    public IReadOnlyList<PelvoLocalization> Localization => _localizations;
}
