using Tarvo.Screens;

namespace Tarvo.Desktop;

/// <summary>The strip along the bottom of the screen. It moves on to the next tip by itself, or when it is clicked.</summary>
internal sealed class TipBanner : Component
{
    private const int Order = 200;
    private const float Height = 110f;
    private const float RefreshSeconds = 20f;

    private readonly Label _text;
    private readonly Func<Tip?> _load;
    private float _refreshAt;

    private TipBanner(Label text, Func<Tip?> load) => (_text, _load) = (text, load);

    /// <summary>A draft. <paramref name="load"/> gives the next tip, or none to keep the one that is up.</summary>
    public static TipBanner Create(Color background, Func<Tip?> load, Action onClicked)
    {
        var canvas = Canvas.OnScreen("Banner", Order);
        var strip = canvas.Add(Image.Plain("Tip", background).Sized(Screen.Width, Height).At(Anchor.Bottom, y: Height / 2f));
        var banner = new TipBanner(strip.Add(Ui.Label("", Theme.Caption, Theme.Quiet).Stretch(left: 30f, right: 30f)), load);
        var button = strip.SceneObject.Add(new Button(onClicked) { SinksWhenPressed = false });
        button.Clicked.Add(banner.Refresh);
        return canvas.SceneObject.Add(banner);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (Time.Now >= _refreshAt)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        _refreshAt = Time.Now + RefreshSeconds;
        if (_load() is { } tip)
        {
            _text.Text = $"Tip: {tip.Line}";
        }
    }
}
