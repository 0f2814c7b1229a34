namespace Tarvo.Screens;

/// <summary>Lays out one cell of the store.</summary>
internal static class StoreCell
{
    public static readonly Vector2 Size = new(320f, 296f);

    private const float CornerRadius = 44f;

    public static UIStoreElement Create()
    {
        var card = Image.Plain("Cell", Theme.Panel, CornerRadius);
        card.Add(Ui.Icon("glow", 300f, Theme.Quiet.WithAlpha(0.55f)).At(Anchor.Center, y: 14f));
        var icons = card.Add(SkinIcons.Create(226f).At(Anchor.Center, y: 22f));

        var locked = card.Add(Image.Plain("Locked", Theme.Night.WithAlpha(0.55f), CornerRadius).Stretch());
        locked.Add(Tag(Theme.Purple, 170f).With(Ui.Row(14f, Ui.Icon("lock", 42f), Ui.Icon("gift", 46f))));

        var cost = Ui.Label("", Theme.Text(40f)).Stretch(left: 20f, right: 16f);
        var tag = card.Add(Tag(Theme.Ink, 216f).Named("Price").With(cost));
        var video = tag.Add(Ui.Badge("video", Theme.Purple, 62f).Named("Video").At(Anchor.Left, x: -6f));

        var selection = card.Add(Image.Create("Selection", Theme.Art("frame"), Theme.Gold).Stretch(-4f, -4f, -4f, -4f));
        selection.BorderScale = 1.15f;
        var worn = card.Add(Ui.Badge("check", Theme.Go, 64f).Named("Worn").At(Anchor.TopRight, -50f, -50f));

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
            NotEnoughMoneyImageColor = Theme.Ink,
        });
        card.SceneObject.Add(new Button(cell.ButtonOnClicked));
        return cell;
    }

    private static Image Tag(Color color, float width) => Ui.Pill(color).Sized(width, 62f).At(Anchor.Bottom, y: 48f);
}
