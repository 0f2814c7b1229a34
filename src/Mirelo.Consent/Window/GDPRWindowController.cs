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

    private Label[] ShortLabels => [HeaderTextView, TermsTextView, PrivacyTextView, AcceptTextView];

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
        string iso)
    {
        ShowLogo(LogoImage, companyLogo);
        ShowLogo(VantleImage, vantleLogo);
        (HeaderTextView.Text, GdprTextView.Text, AcceptTextView.Text) = (headerText, mainText, accept);
        (TermsTextView.Text, PrivacyTextView.Text) = (termsButton, privacyButton);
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
        PrivacyButton.Clicked.Add(() => App.Platform.OpenLink(linkPrivacy));
        TermsButton.Clicked.Add(() => App.Platform.OpenLink(linkTerms));
        if (App.IsDevelopmentBuild)
        {
            IsoIosText.SceneObject.SetActive(false);
        }
    }

    public void AddOnClickListener(Action onConfirmed) => AcceptButton.Clicked.Add(onConfirmed);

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
