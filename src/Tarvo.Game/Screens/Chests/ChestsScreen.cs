/*
 * Assembles the view of the chest room and the component that runs it. The constructor places the
 * decoration, the chest grid, the buttons and the row of keys, and passes them to a UIChestsView
 * together with the reward rules and currencies. From then on that component has control, starting
 * afresh whenever the view begins to show.
 */
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>The chest room: the best prize, six chests, and below them the keys or the ways on.</summary>
public sealed class ChestsScreen
{
    /// <summary>
    /// Centre of the best prize; its glow, frame, caption and sparkles are placed relative to it,
    /// the caption at 456 - 174 = 282.
    /// </summary>
    private const float BestY = 456f;
    /// <summary>
    /// Both the number of keys drawn and the slider's maximum, so that one key of currency uncovers
    /// one picture.
    /// </summary>
    private const int KeySlots = 3;
    private const float KeySlotWidth = 170f;

    private readonly UIChestsView _room;

    public ChestsScreen(RewardRules rules, CurrencySet currencies)
    {
        View = Ui.ResultView("Chests", raysY: BestY);
        var glow = View.Add(Ui.Icon("glow", 800f, Theme.Gold.WithAlpha(0.45f)).At(Anchor.Center, y: BestY));
        View.Add(Ui.Label("CHEST ROOM", Theme.Text(108f)).At(Anchor.Center, y: 704f));
        View.Add(Ui.Panel(Theme.Gold, 60f).Sized(330f, 330f).At(Anchor.Center, y: BestY - 8f));
        View.Add(Ui.Panel(Theme.Sand, 48f).Sized(306f, 306f).At(Anchor.Center, y: BestY - 8f));
        var best = View.Add(Ui.Holder("Best").At(Anchor.Center, y: BestY));
        View.Add(Ui.Pill(Ui.Label("Best prize", Theme.Text(38f), Theme.Ink), Theme.Gold).At(Anchor.Center, y: BestY - 174f));
        View.Add(Ui.Sparkle(70f).At(Anchor.Center, 225f, BestY + 110f));
        View.Add(Ui.Sparkle(48f).At(Anchor.Center, -230f, BestY - 30f));

        var chests = View.Add(SceneObject.Ui("Chests").Sized(940f, 610f).At(Anchor.Center, y: -105f));
        // Three columns take 3 * 290 + 2 * 28 = 926 of the 940 units, and two rows 608 of the 610.
        // A larger cell or a seventh chest needs a larger holder.
        chests.Add(new GridLayout(3, new Vector2(ChestCell.Size)) { Spacing = 28f });
        // The room does not exist yet while its buttons are built. The lambda reads the field at
        // the click, when the constructor has long set it.
        var moreKeys = View.Add(Ui.MainChoice("MoreKeys", Theme.Go, () => _room!.OnRewardClick(), "video"));
        moreKeys.Caption().Style = Theme.Large with { Sprites = [Theme.Art("key")] };
        // The sprite tag picks the first entry of the Sprites set above, so the caption reads "+2"
        // and a key.
        moreKeys.Caption().Text = $"+{UIChestsView.KeysForVideo} <sprite=0>";

        _room = View.SceneObject.Add(new UIChestsView(delayStep: 0.1f)
        {
            ChestElement = new Template<UIChestElement>(ChestCell.Create),
            ChestsHolder = chests.Transform,
            RewardButton = moreKeys.PopsIn(0.3f),
            NoThanksButton = View.Add(Ui.NoThanks(() => _room!.OnExitClick())).PopsIn(0.55f),
            ContinueButton = View.Add(Ui.MainChoice("Continue", Theme.Go, () => _room!.OnExitClick())).PopsIn(0.3f),
            KeysUpdater = View.Add(Keys().At(Anchor.Bottom, y: 385f)).SceneObject,
            BestContent = best.Transform,
            KeyRule = rules.Key,
            SkinRule = rules.Skin,
            Soft1Rule = rules.Soft1,
            Soft2Rule = rules.Soft2,
            Soft3Rule = rules.Soft3,
            HourEnergyRule = rules.HourEnergy,
            HourEnergyReward = currencies.FreePlay,
            LivesCurrency = currencies.Lives,
        });
        View.ShowStarted += _room.StartShowing;
        View.ShowStarted += glow.Breathes(1.15f, 1.4f).Run;
    }

    public View View { get; }

    /// <summary>A row of dark keys, over which the slider uncovers golden ones.</summary>
    private static UIKeysUpdater Keys()
    {
        // The pill is 3 * 170 + 80 = 590 wide. The track leaves 40 free on either side, which
        // makes it 510, exactly three slots.
        var pill = Ui.Pill(Theme.Panel).Named("Keys").Sized((KeySlots * KeySlotWidth) + 80f, 160f);
        pill.Add(Ui.Label("Pick a chest", Theme.Body, Theme.Quiet).At(Anchor.Bottom, y: -80f));
        var track = pill.Add(SceneObject.Ui("Slider").Stretch(left: 40f, right: 40f));
        AddKeys(track, Color.Black.WithAlpha(0.28f));
        var fill = track.AddUiChild("Fill").Stretch();
        // Cuts the bright keys off at the edge of the fill: with two keys of three it is 340 wide
        // and ends between the second and third slot.
        fill.Add(new Mask());
        AddKeys(fill, Color.White);
        track.Add(new Slider { Fill = fill.Rect, Max = KeySlots, IsInteractable = false, GreysWhenDisabled = false });
        return pill.SceneObject.Add(new UIKeysUpdater(CurrencyTypes.Keys));
    }

    private static void AddKeys(SceneObject row, Color tint)
    {
        for (var i = 0; i < KeySlots; i++)
        {
            // Centres a key in its slot: 85, 255 and 425 from the left.
            row.AddChild(Ui.Icon("key", 130f, tint).At(Anchor.Left, x: (i + 0.5f) * KeySlotWidth));
        }
    }
}
