namespace Mirelo.Consent;

/// <summary>Stands in for the description in Hindi, whose font may have no Latin letters for the company's name.</summary>
public sealed class HindiBlockController : Component
{
    public required SceneObject ShortCompanyNameBlock { get; init; }

    public required SceneObject LongCompanyNameBlock { get; init; }

    public required Label ShortCompanyNameTextView { get; init; }

    public required Label LongCompanyNameTextView { get; init; }

    public void SetCompanyName(string companyName)
    {
        var isShort = companyName.Length < UserConsentLanguage.LongCompanyName;
        (isShort ? ShortCompanyNameBlock : LongCompanyNameBlock).SetActive(true);
        (isShort ? ShortCompanyNameTextView : LongCompanyNameTextView).Text = companyName;
    }
}
