/*
 * Builds a GDPRWindowController in code, with its labels, buttons, images and fonts filled in, so
 * that tests can run the window without a designed layout. Draft makes the root, and its local
 * functions hang the parts on children of that root. The flow tests hand Draft over as a factory,
 * while the window tests call it directly.
 */
namespace Mirelo.Consent.Tests;

/// <summary>A consent window with every part that the controller needs, and no looks.</summary>
internal static class BareWindow
{
    public static GDPRWindowController Draft()
    {
        var root = SceneObject.Ui("Window");
        // Made ahead of the controller because both labels are used twice below: as a text view
        // and, through their SceneObject, as the block that gets switched on. Both start inactive.
        var (shortName, longName) = (Text(isActive: false), Text(isActive: false));
        return root.Add(new GDPRWindowController
        {
            HeaderTextView = Text(),
            GdprTextView = Text(),
            TermsTextView = Text(),
            PrivacyTextView = Text(),
            AcceptTextView = Text(),
            IsoIosText = Text(),
            LinkNotice = root.AddUiChild("Notice"),
            LinkNoticeTextView = Text(),
            LinkAddressTextView = Text(),
            AcceptButton = Part(new Button()),
            TermsButton = Part(new Button()),
            PrivacyButton = Part(new Button()),
            LogoImage = Part(new Image()),
            VantleImage = Part(new Image()),
            DefaultFont = Content.Font(),
            ThaiFont = Content.Font("thai"),
            HindiFontChankaya = Content.Font("devanagari"),
            HindiBlockController = Part(new HindiBlockController
            {
                ShortCompanyNameBlock = shortName.SceneObject,
                ShortCompanyNameTextView = shortName,
                LongCompanyNameBlock = longName.SceneObject,
                LongCompanyNameTextView = longName,
            }),
        });

        T Part<T>(T part)
            where T : Component => root.AddUiChild("Part").Add(part);

        Label Text(bool isActive = true)
        {
            var label = Part(new Label("", new TextStyle { Wrap = true, Size = 100f, MinSize = 10f }));
            label.SceneObject.SetActive(isActive);
            return label;
        }
    }
}
