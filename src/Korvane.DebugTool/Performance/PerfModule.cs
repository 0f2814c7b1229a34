/*
 * Gives every module the same card: a headline band, a band of detail lines and an extra band, one
 * below the other. Build creates the object and calls the subclass's Fill once; after that
 * OnLateUpdate calls Refresh at intervals and shows the string it returns. State decides which
 * bands are active, and Height reports the matching room, which the stack uses for layout. Build
 * must run before State is set or ShowBackground is called, as both work on the module's object.
 */
namespace Korvane.DebugTool;

/// <summary>A card of the performance overlay: a headline, some lines of figures, and in full a graph or more lines.</summary>
internal abstract class PerfModule(string title, Color color, int detailLines) : Component
{
    private protected const float LineHeight = 34f;

    private const float RefreshInterval = 0.25f;
    private const float Padding = 18f;
    private const float HeadlineHeight = 44f;

    private static readonly TextStyle HeadlineStyle = new() { Size = 32f, Align = TextAlign.Left };

    private readonly Label _title = Outline.CreateLabel(title, HeadlineStyle, color);
    private readonly Label _headline = Outline.CreateLabel("", HeadlineStyle with { Align = TextAlign.Right }, Color.White);
    private readonly Image _card = Image.Plain(title, Style.Ground.WithAlpha(0.88f), Style.Radius);
    private readonly SceneObject _content = SceneObject.Ui("Content");
    private readonly SceneObject _details = SceneObject.Ui("Details");
    private readonly SceneObject _extra = SceneObject.Ui("Extra");
    private float _nextRefreshAt;

    public ModuleState State
    {
        get;
        set
        {
            field = value;
            SceneObject.SetActive(value != ModuleState.Off);
            // These comparisons rely on the numeric order of ModuleState, from the most shown to
            // the least. In Background the card is hidden but the module's own object stays
            // active, so its updates still run and go on measuring.
            _card.SceneObject.SetActive(value <= ModuleState.Basic);
            _details.SetActive(value <= ModuleState.Text);
            _extra.SetActive(value == ModuleState.Full);
        }
    }

    /// <summary>The room that it needs in its present state.</summary>
    public float Height => State switch
    {
        ModuleState.Full => (2f * Padding) + HeadlineHeight + DetailsHeight + ExtraHeight,
        ModuleState.Text => (2f * Padding) + HeadlineHeight + DetailsHeight,
        ModuleState.Basic => (2f * Padding) + HeadlineHeight,
        _ => 0f,
    };

    private protected Color Color => color;

    private protected virtual float ExtraHeight => 110f;

    /// <summary>
    /// The constructor's detailLines must equal the number of lines that Fill adds to the details,
    /// or the extra band will overlap them or stand too low. Three lines take 102 units.
    /// </summary>
    private float DetailsHeight => detailLines * LineHeight;

    /// <summary>Gives the module its object, as a draft.</summary>
    public PerfModule Build()
    {
        SceneObject.Ui($"{title} module").Add(this).Add(_card).Stretch();
        // The content is inset by the padding, so the bands below count from 0 and Height adds the
        // padding twice. In full, the frame rate card needs 36 + 44 + 102 + 110 = 292.
        _card.Add(_content).Stretch(Padding, Padding, Padding, Padding);
        _content.AddUiChild("Headline").Band(0f, HeadlineHeight).AddChild(_title).Stretch().Add(_headline).Stretch();
        _content.AddChild(_details).Band(HeadlineHeight, DetailsHeight);
        _content.AddChild(_extra).Band(HeadlineHeight + DetailsHeight, ExtraHeight);
        Fill(_details, _extra);
        return this;
    }

    public void ShowBackground(bool isShown)
    {
        // Only the plate's image is disabled, not its object, so the texts on it stay. The
        // outlines take over as the aid to legibility, and inactive ones are included so that
        // bands hidden now are right when shown later.
        _card.IsEnabled = isShown;
        foreach (var outline in SceneObject.FindAllInChildren<Outline>(includeInactive: true))
        {
            outline.IsEnabled = !isShown;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Time.Real >= _nextRefreshAt)
        {
            // Counted from now rather than from the missed time, so a long frame is followed by
            // one refresh and not by several.
            _nextRefreshAt = Time.Real + RefreshInterval;
            _headline.Text = Refresh();
        }
    }

    /// <summary>Adds a named line below those that are there, and returns the label of its value.</summary>
    private protected static Label AddLine(SceneObject parent, string name, string value = "")
    {
        var style = new TextStyle { Size = 25f, MinSize = 20f, Overflow = TextOverflow.Ellipsis, Align = TextAlign.Left };
        // The place comes from the number of children: the third line starts at 2 × 34 = 68. Any
        // other child in the parent would push later lines down.
        var top = parent.Transform.Children.Count * LineHeight;
        var line = parent.AddChild(Outline.CreateLabel(name, style, Style.Quiet)).Band(top, LineHeight);
        return line.Add(Outline.CreateLabel(value, style with { Align = TextAlign.Right }, Color.White)).Stretch(left: 140f);
    }

    private protected abstract void Fill(SceneObject details, SceneObject extra);

    /// <summary>Brings the figures up to date, a few times a second, and returns the headline's.</summary>
    private protected abstract string Refresh();
}
