/*
 * Builds the consent window in code and hands its labels, buttons and fonts to a
 * GDPRWindowController. Template wraps Build, which lays out the header, the text sheet, two
 * links, the accept button, the logos and the link notice. Most labels are created empty. Hindi
 * has blocks of its own: its sentence is split at the company placeholder, and the name gets a
 * separate label between the halves.
 */
using Mirelo.Consent;

namespace Tarvo.Screens;

/// <summary>The consent window in the game's style. It needs no scene, and covers even the loading screen.</summary>
public static class ConsentWindow
{
    public const int Order = 900;

    private const float Width = 940f;
    private const float Height = 1500f;
    private const float InnerWidth = 820f;

    // Thai fixes the size of a link's text at 80, so every link is set that large and scaled down.
    private const float LinkSize = 80f;
    /// <summary>
    /// Brings the links down to 80 * 0.58 = 46.4 in effect.
    /// </summary>
    private const float LinkScale = 0.58f;

    public static Template<GDPRWindowController> Template { get; } = new(Build);

    private static Font HindiFont => Content.Font("devanagari");

    private static GDPRWindowController Build()
    {
        var view = Ui.Dialog("ConsentWindow", "", Width, Height);
        // The dialog's own label, made with an empty title, serves as the header. It is looked up
        // before the sheet and the links add labels that the search could find instead.
        var header = view.Content.GetInChildren<Label>().Sized(InnerWidth, 140f).At(Anchor.Top, y: -300f);
        var sheet = view.Add(Ui.Panel(Theme.Cream).Sized(InnerWidth, 470f).At(Anchor.Center, y: 125f));
        var terms = view.Add(Link("Terms", "document").At(Anchor.Center, y: -230f));
        var privacy = view.Add(Link("Privacy", "shield").At(Anchor.Center, y: -410f));
        var accept = view.Add(Ui.Button("Accept", Theme.Go).Sized(InnerWidth, 186f).At(Anchor.Center, y: -610f));
        var logos = view.Add(Ui.Row(40f).At(Anchor.Center, y: 615f));

        // Where the logos are, between the window's top and the header; an address long enough to wrap gets three lines.
        var notice = view.Add(SceneObject.Ui("LinkNotice").Sized(InnerWidth, 190f).At(Anchor.Center, y: 630f));
        var noticeText = notice.AddChild(Ui.Label("", Theme.Text(40f), Theme.Gold).Stretch(bottom: 126f));
        var addressStyle = Theme.Caption with { Wrap = true, VerticalAlign = VerticalAlign.Top };
        var address = notice.AddChild(Ui.Label("", addressStyle, Theme.Cream).Stretch(top: 70f));
        var window = new GDPRWindowController
        {
            HeaderTextView = header,
            GdprTextView = sheet.Add(Ui.Label("", Theme.Paragraph, Theme.Ink).Stretch(40f, 30f, 40f, 30f)),
            TermsTextView = terms.Caption(),
            PrivacyTextView = privacy.Caption(),
            AcceptTextView = accept.Caption(),
            AcceptButton = accept,
            TermsButton = terms,
            PrivacyButton = privacy,
            DefaultFont = Content.Font(),
            ThaiFont = Content.Font("thai"),
            HindiFontChankaya = HindiFont,
            HindiBlockController = sheet.Add(HindiBlocks()),
            LogoImage = logos.Add(Ui.Icon("company_logo", 170f)),
            VantleImage = logos.Add(Ui.Icon("company_logo", 170f)),
            LinkNotice = notice,
            LinkNoticeTextView = noticeText,
            LinkAddressTextView = address,
            IsoIosText = view.Add(Ui.Label("", Theme.Caption, Theme.Quiet).At(Anchor.Bottom, y: 120f)),
        };
        // The controller sits on the popup around the view, and is what the template yields.
        return Ui.Popup(view, Order).Add(window);
    }

    private static Button Link(string name, string icon)
    {
        var button = Ui.BlankButton(name, Theme.Night).Sized(InnerWidth, 166f);
        // The size is divided by the scale that follows: 580 / 0.58 = 1000 wide here, and 580
        // again on screen.
        var text = button.Face().AddChild(Ui.Label("", Theme.Text(LinkSize)).Sized(580f / LinkScale, 136f / LinkScale));
        text.Transform.LocalScale = new Vector3(LinkScale);
        button.Face().AddChild(Ui.Icon(icon, 68f, Theme.Quiet).At(Anchor.Left, x: 76f));
        return button;
    }

    private static HindiBlockController HindiBlocks()
    {
        var languages = Content.Load<UserConsentLocalization>(UserConsentLocalization.Path).Localizations;
        // Without a Hindi entry the text is empty. Splitting that still gives one empty part, so
        // sentence[0] exists in HindiBlock.
        var description = languages.FirstOrDefault(each => each.IsHindi())?.GDPRDescription ?? "";
        // Cuts the sentence where the company's name belongs and trims the spaces around the cut:
        // "A", placeholder, "B" becomes "A" and "B".
        var sentence = description.Split(UserConsentLanguage.PlaceholderCompany, StringSplitOptions.TrimEntries);
        var root = SceneObject.Ui("Hindi").Stretch(40f, 30f, 40f, 30f);
        // The root starts hidden, and so does each block inside it; showing the Hindi text takes
        // switching on the root and one block.
        root.SetActive(false);
        // Both blocks hold the same sentence and differ in the style of the name, Large for a
        // short one and Body for a long one.
        var (shortBlock, shortName) = HindiBlock(root, "ShortName", sentence, Theme.Large);
        var (longBlock, longName) = HindiBlock(root, "LongName", sentence, Theme.Body);
        return root.Add(new HindiBlockController
        {
            ShortCompanyNameBlock = shortBlock,
            ShortCompanyNameTextView = shortName,
            LongCompanyNameBlock = longBlock,
            LongCompanyNameTextView = longName,
        });
    }

    /// <summary>The sentence in two halves, with the company's name between them in the Latin font.</summary>
    private static (SceneObject Block, Label Name) HindiBlock(SceneObject parent, string name, string[] sentence, TextStyle style)
    {
        var block = parent.AddUiChild(name).Stretch();
        block.SetActive(false);
        // The three parts share a height of 470 - 2 * 30 = 410 without overlap: the first half
        // takes 0 to 80 from the top, the name 80 to 170 and the second half 170 to 410. Change
        // one inset and its neighbour must follow.
        AddHalf(sentence[0]).Stretch(bottom: 330f);
        // A sentence without the placeholder has no second part, and this half then stays empty.
        AddHalf(sentence.ElementAtOrDefault(1) ?? "").Stretch(top: 170f);
        return (block, block.AddChild(Ui.Label("", style, Theme.Ink).Stretch(top: 80f, bottom: 240f)));

        // Adds one half of the sentence to the block in the Hindi font. The name's label does not
        // go through here and keeps the font of its style.
        Label AddHalf(string text)
        {
            var label = block.AddChild(Ui.Label(text, Theme.Paragraph with { Font = HindiFont }, Theme.Ink));
            label.SceneObject.Add(new hindiGlyph(label));
            return label;
        }
    }
}
