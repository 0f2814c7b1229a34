namespace Mirelo.Consent;

/// <summary>The consent window. It sets its labels up for the script that it is given.</summary>
public sealed class GDPRWindowController : Component
{
    private const float ThaiSize = 80f;
    private const float ThaiDescriptionSize = 60f;

    public required Label HeaderTextView { get; init; }

    public required Label GdprTextView { get; init; }

    public required Label TermsTextView { get; init; }

    public required Label PrivacyTextView { get; init; }

    public required Label AcceptTextView { get; init; }

    public required Button AcceptButton { get; init; }

    public required Button TermsButton { get; init; }

    public required Button PrivacyButton { get; init; }

    public required Font ThaiFont { get; init; }

    /// <summary>The texts are converted for it if it declares the Kruti Dev encoding.</summary>
    public required Font HindiFontChankaya { get; init; }

    public required Font DefaultFont { get; init; }

    public required HindiBlockController HindiBlockController { get; init; }

    public required Image LogoImage { get; init; }

    public required Image VantleImage { get; init; }

    public required Label IsoIosText { get; init; }

    /// <summary>Shown, in the logos' place, when the system could not open a link; it holds the two labels below.</summary>
    public required SceneObject LinkNotice { get; init; }

    public required Label LinkNoticeTextView { get; init; }

    /// <summary>Always in the default font: an address is written in Latin letters, whatever the language.</summary>
    public required Label LinkAddressTextView { get; init; }

    private Label[] ShortLabels => [HeaderTextView, TermsTextView, PrivacyTextView, AcceptTextView, LinkNoticeTextView];

    public void Initialize(
        Action onAccept,
        string headerText,
        string mainText,
        string termsButton,
        string privacyButton,
        string linkTerms,
        string linkPrivacy,
        string accept,
        bool isHindi,
        bool goesOverflow,
        bool isThai,
        string companyName,
        Sprite? companyLogo,
        Sprite? vantleLogo,
        string iso,
        string linkNotOpened)
    {
        ShowLogo(LogoImage, companyLogo);
        ShowLogo(VantleImage, vantleLogo);
        (HeaderTextView.Text, GdprTextView.Text, AcceptTextView.Text) = (headerText, mainText, accept);
        (TermsTextView.Text, PrivacyTextView.Text, LinkNoticeTextView.Text) = (termsButton, privacyButton, linkNotOpened);
        LinkAddressTextView.Style = LinkAddressTextView.Style with { Font = DefaultFont };
        LinkNotice.SetActive(false);
        if (isHindi)
        {
            SetUpHindi(companyName);
        }
        else if (isThai)
        {
            SetUpThai();
        }
        else
        {
            SetFont([.. ShortLabels, GdprTextView], DefaultFont);
        }

        if (goesOverflow)
        {
            GdprTextView.Style = GdprTextView.Style with { Wrap = false };
        }

        AddOnClickListener(onAccept);
        PrivacyButton.Clicked.Add(() => Open(linkPrivacy));
        TermsButton.Clicked.Add(() => Open(linkTerms));
        if (App.IsDevelopmentBuild)
        {
            IsoIosText.SceneObject.SetActive(false);
        }
    }

    public void AddOnClickListener(Action onConfirmed) => AcceptButton.Clicked.Add(onConfirmed);

    /// <summary>Where the system has nothing to open a web page with, the player is told the address to open by hand.</summary>
    private void Open(string link)
    {
        var isOpen = App.Platform.OpenLink(link, out var address);

        // A long address may go on to the next line after any slash.
        LinkAddressTextView.Text = isOpen ? "" : address.Replace("/", "/\u200b", StringComparison.Ordinal);
        LinkNotice.SetActive(!isOpen);
        LogoImage.SceneObject.SetActive(isOpen && LogoImage.Sprite is not null);
        VantleImage.SceneObject.SetActive(isOpen && VantleImage.Sprite is not null);
    }

    private static void ShowLogo(Image image, Sprite? logo)
    {
        image.Sprite = logo;
        image.SceneObject.SetActive(logo is not null);
    }

    private static void SetFont(Label[] labels, Font font) =>
        Array.ForEach(labels, label => label.Style = label.Style with { Font = font });

    private void SetUpHindi(string companyName)
    {
        SetFont(ShortLabels, HindiFontChankaya);
        Array.ForEach(ShortLabels, label => label.Text = UnicodeToKruti.For(HindiFontChankaya, label.Text));
        HindiBlockController.SceneObject.SetActive(true);
        HindiBlockController.SetCompanyName(companyName);
        GdprTextView.SceneObject.SetActive(false);
    }

    private void SetUpThai()
    {
        SetFont([.. ShortLabels, GdprTextView], ThaiFont);
        HeaderTextView.Style = HeaderTextView.Style with { Size = ThaiSize };
        GdprTextView.Style = GdprTextView.Style with { Size = ThaiDescriptionSize };
        AcceptTextView.Style = AcceptTextView.Style with { Size = ThaiSize };
        TermsTextView.Style = TermsTextView.Style with { Size = ThaiSize, MinSize = null };
        PrivacyTextView.Style = PrivacyTextView.Style with { Size = ThaiSize, MinSize = null };
    }
}
