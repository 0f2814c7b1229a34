/*
 * Builds the object tree of one chest and joins it to its click handling. The key, coins and free
 * hour start switched off, and the chest element turns on what its reward needs. Confetti is
 * handled here, by a second click handler next to the chest's own.
 */
namespace Tarvo.Screens;

/// <summary>Lays out one chest.</summary>
internal static class ChestCell
{
    public const float Size = 290f;

    private const float CornerRadius = 48f;

    public static UIChestElement Create()
    {
        var cell = Image.Plain("Chest", Theme.Panel, CornerRadius).Sized(Size, Size);
        var closed = cell.Add(Ui.Icon("chest_closed", 226f));
        var open = cell.Add(Image.Plain("Open", Theme.Sand, CornerRadius).Stretch());
        var glow = cell.Add(Ui.Icon("glow", Size, Color.White));

        var reward = cell.Add(Ui.Holder("Reward"));
        var icons = reward.Add(SkinIcons.Create(246f));
        var key = reward.Add(Ui.Icon("key", 190f));
        var (coins, amount) = Captioned(reward, "chest_open", "");
        var (hour, _) = Captioned(reward, "heart_infinite", "1 hour");
        // Captioned switches its own groups off, but the key is a bare icon and needs it done
        // here.
        key.SceneObject.SetActive(false);

        var burst = cell.Add(SceneObject.Ui("Confetti"));
        burst.Add(new Confetti(count: 22, reach: 260f, lifetime: 1.1f));
        burst.SetActive(false);

        var chest = cell.SceneObject.Add(new UIChestElement(showingDuration: 0.7f)
        {
            Ground = cell,
            Button = cell.SceneObject.Add(new Button { GreysWhenDisabled = false }),
            Icons = icons,
            SelectAsCurrent = open.SceneObject,
            Selection = glow,
            ClosedIcon = closed,
            KeyIcon = key,
            CoinsGroup = coins,
            CoinsText = amount,
            HourEnergyGroup = hour,
            Reveal = reward.PopsIn(0.1f),
        });
        // The order matters: the chest's handler opens it first, and the next one then reads
        // IsOpen. A click without a key leaves the chest closed and the confetti off.
        chest.Button.Clicked.Add(chest.ButtonOnClicked);
        chest.Button.Clicked.Add(() => burst.SetActive(chest.IsOpen));
        // A random pause for each chest keeps the six from wiggling in step.
        closed.Wiggles(pause: Rng.Range(1.2f, 3f)).Run();
        return chest;
    }

    private static (SceneObject Group, Label Caption) Captioned(Component parent, string icon, string text)
    {
        var caption = Ui.Pill(Ui.Label(text, Theme.Text(44f)), Theme.Ink).At(Anchor.Center, y: -90f);
        var group = parent.Add(Ui.Holder(icon).With(Ui.Icon(icon, 176f).At(Anchor.Center, y: 38f), caption)).SceneObject;
        group.SetActive(false);
        // The group was switched off just above, so the search has to include inactive objects.
        return (group, caption.SceneObject.GetInChildren<Label>(includeInactive: true));
    }
}
