/*
 * Builds the scene objects of one store cell and ties them to a UIStoreElement, which then decides
 * what is visible. Later children lie over earlier ones: sand plate, picture, veil of a locked
 * skin, price tag, selection frame, check mark. Create leaves the skin and the price empty, so
 * UIStoreElement.Initialize has to follow.
 */
namespace Tarvo.Screens;

/// <summary>Lays out one cell of the store.</summary>
internal static class StoreCell
{
    public static readonly Vector2 Size = new(320f, 296f);

    private const float CornerRadius = 44f;
    /// <summary>
    /// Plates are inset by this much and rounded by 44 - 12 = 32, which keeps their corners
    /// concentric with the card's.
    /// </summary>
    private const float Rim = 12f;

    public static UIStoreElement Create()
    {
        var card = Image.Plain("Cell", Theme.Panel, CornerRadius);
        card.Add(Plate("Sand", Theme.Sand));
        var icons = card.Add(SkinIcons.Create(206f).At(Anchor.Center, y: 22f));

        var locked = card.Add(Plate("Locked", Theme.Panel.WithAlpha(0.55f)));
        locked.Add(Tag(Theme.Purple, 170f, y: 36f).With(Ui.Row(14f, Ui.Icon("lock", 40f), Ui.Icon("gift", 44f))));

        var cost = Ui.Label("", Theme.Text(40f)).Stretch(left: 20f, right: 16f);
        var tag = card.Add(Tag(Theme.Ink, 216f, y: 48f).Named("Price").With(cost));
        // Being inside the price tag, the video badge vanishes with it when the skin is not for
        // sale.
        var video = tag.Add(Ui.Badge("video", Theme.Purple, 58f).Named("Video").At(Anchor.Left, x: -4f));

        var selection = card.Add(Image.Create("Selection", Theme.Art("frame"), Theme.Gold).Stretch(-4f, -4f, -4f, -4f));
        selection.BorderScale = 1.15f;
        var worn = card.Add(Ui.Badge("check", Theme.Go, 60f).Named("Worn").At(Anchor.TopRight, -48f, -48f));

        // The tag's first colour lasts only until UpdateStatus picks one of the three given here
        // by what the player can afford.
        var cell = card.SceneObject.Add(new UIStoreElement
        {
            Icons = icons,
            SelectAsCurrent = worn.Transform,
            Selection = selection,
            CostText = cost,
            CostContainer = tag,
            AdditionalAds = video.SceneObject,
            LockedView = locked.SceneObject,
            EnoughMoneyImageColor = Theme.Go,
            EnoughWithAdsMoneyImageColor = Theme.Orange,
            NotEnoughMoneyImageColor = Theme.Panel,
        });
        card.SceneObject.Add(new Button(cell.ButtonOnClicked));
        return cell;
    }

    /// <summary>Every colour reads well on sand, as it must on the board.</summary>
    private static Image Plate(string name, Color color) =>
        Image.Plain(name, color, CornerRadius - Rim).Stretch(Rim, Rim, Rim, Rim);

    private static Image Tag(Color color, float width, float y) => Ui.Pill(color).Sized(width, 58f).At(Anchor.Bottom, y: y);
}
