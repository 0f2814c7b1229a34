/*
 * Builds the settings dialog in the constructor and exposes it as View. The switches come first
 * because UISettings needs their toggles, and their buttons come after it because they call its
 * methods. From then on clicks go to UISettings, which sets the vibration toggle again after each
 * change. Buttons with nothing to act on are added all the same, but disabled and faded.
 */
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>The settings panel. It opens over whatever screen is up, and is no node of the flow.</summary>
public sealed class SettingsScreen
{
    private const float RowWidth = 780f;

    public SettingsScreen()
    {
        View.Add(Ui.IconButton("close", View.Hide, Theme.Red).Named("CloseSettings").At(Anchor.Center, 400f, 630f));
        var vibration = AddSwitch("Vibration", y: 390f);
        var sound = AddSwitch("Sound", y: 240f);
        var music = AddSwitch("Music", y: 90f);
        // The version label starts empty and is filled by UISettings when that is created.
        var settings = View.SceneObject.Add(new UISettings
        {
            VibroSettings = vibration,
            SoundSetting = sound,
            MusicSetting = music,
            VersionText = View.Add(Ui.Label("", Theme.Caption, Theme.Quiet).Named("Version").At(Anchor.Center, y: -606f)),
        });
        var vibrate = vibration.SceneObject.Add(new Button(settings.ToggleVibro));
        if (!Vibration.HasVibrator())
        {
            MakeUnavailable(vibrate);
        }

        MakeUnavailable(sound.SceneObject.Add(new Button(settings.ToggleSound)));
        MakeUnavailable(music.SceneObject.Add(new Button(settings.ToggleMusic)));
        AddEntry("Terms and privacy", "document", Theme.Blue, settings.OnPrivacyClicked, y: -100f);
        var options = AddEntry("Privacy options", "shield", Theme.Blue, settings.OnConsentClicked, y: -276f);
        // The caption gives up the bottom 36 units to make room for the smaller note under it.
        options.Caption().Stretch(left: 124f, right: 30f, bottom: 36f);
        options.Face().AddChild(Ui.Label("Needs a connection", Theme.Text(30f)))
            .Stretch(left: 124f, top: 78f, right: 30f, bottom: 14f);
        MakeUnavailable(AddEntry("Rate us", "thumb", Theme.Night, settings.OnRateUsClicked, y: -452f));
    }

    public View View { get; } = Ui.Dialog("Settings", "Settings", width: 900f, height: 1340f);

    /// <summary>
    /// GreysWhenDisabled is off so that the fade to 40 percent stands in for the button's own
    /// greying and is not added to it.
    /// </summary>
    private static void MakeUnavailable(Button button)
    {
        (button.IsInteractable, button.GreysWhenDisabled) = (false, false);
        button.SceneObject.Add(new Group { Opacity = 0.4f });
    }

    /// <summary>
    /// Switch rows are 132 high and placed 150 apart (390, 240, 90), which leaves gaps of 18. The
    /// lower-cased title doubles as the icon's name: "Vibration" asks for "vibration".
    /// </summary>
    private UISettingToggle AddSwitch(string title, float y)
    {
        var (face, on, off) = Ui.SwitchFace(title);
        on.SetActive(false);
        var row = View.Add(Image.Plain(title, Theme.Night, 44f).Sized(RowWidth, 132f).At(Anchor.Center, y: y)).With(
            Ui.Icon(title.ToLowerInvariant(), 76f).At(Anchor.Left, x: 80f),
            Ui.Label(title, Theme.Text(54f) with { Align = TextAlign.Left }).Stretch(left: 150f, right: 230f));
        row.Add(face.At(Anchor.Right, x: -112f));
        return row.SceneObject.Add(new UISettingToggle(on, off));
    }

    private Button AddEntry(string title, string icon, Color color, Action onClick, float y) =>
        View.Add(Ui.Button(title, color, onClick, icon, Theme.Text(54f)).Sized(RowWidth, 160f).At(Anchor.Center, y: y));
}
