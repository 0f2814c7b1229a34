/*
 * Builds the whole page in its constructor and offers the three pieces that DebugOverlay connects:
 * the view, the restore button and the performance bridge. AddPanel makes a tab together with its
 * panel and records the pair in _panels, and a Fill method then gives the panel its content. The
 * view comes last, since it takes the widget holders and the finished list of panels. Most rows
 * are placed by hand with Band, so a changed height means moving whatever stands below it.
 */
namespace Korvane.DebugTool;

/// <summary>The full page: a title, a row of tabs, and the four panels that they select.</summary>
internal sealed class PageLayout
{
    private const float Margin = 40f;
    private const float RowHeight = 120f;
    private const float Gap = 14f;

    private readonly Image _sheet = Image.Plain("Sheet", Style.Ground).Stretch();
    private readonly SceneObject _tabs = SceneObject.Ui("Tabs").Band(170f, 96f, Margin);
    /// <summary>
    /// Grows by one with each AddPanel call. The constructor copies it into the view, so a panel
    /// added after that would not be in the view's list.
    /// </summary>
    private readonly List<FullView.SubView> _panels = [];

    public PageLayout(bool usePerfOverlay)
    {
        _sheet.BlocksInput = true;
        // The sheet starts inactive and scaled to nothing, so the page is out of sight until it is
        // opened.
        _sheet.Transform.LocalScale = Vector3.Zero;
        _sheet.SceneObject.SetActive(false);
        AddHeader();

        // The order of these AddPanel calls is the order of the tabs and of the view's panels.
        var holders = FillWidgets(AddPanel("Widgets").Panel);
        RestoreButton = FillPlacing(AddPanel("Placing").Panel);
        // Takes the whole SubView, not just its panel, because the bridge also needs the tab's
        // button.
        Bridge = FillPerformance(AddPanel("Performance"), usePerfOverlay);
        FillData(AddPanel("Data").Panel);
        View = SceneObject.Ui("Page").Stretch().Add(new FullView(WidgetTemplates.Wrapper, holders, [.. _panels])).With(_sheet);
    }

    public FullView View { get; }

    /// <summary>
    /// Left without a listener here, because the Window that restores the view is made after the
    /// page; DebugOverlay joins the two.
    /// </summary>
    public Button RestoreButton { get; }

    /// <summary>
    /// Sits on an object of its own that DebugOverlay puts under the root, so it does not become
    /// inactive with the sheet.
    /// </summary>
    public PerfOverlayBridge Bridge { get; }

    private static Transform FillWidgets(SceneObject panel)
    {
        // As wide as the on-bar column of the widget rows, so that the heading stands over it. Its
        // height of 40 fits above the list, which starts at 50.
        panel.AddChild(Label.Create("On bar", Style.Caption with { Size = 26f }, Style.Quiet))
            .Pivoted(Anchor.TopRight).At(Anchor.TopRight).Sized(WidgetTemplates.OnBarColumnWidth, 40f);
        var list = panel.AddChild(ScrollView.Create("Holders")).Stretch(top: 50f);
        list.SceneObject.Add(new ScrollViewLoader());
        list.Content.SceneObject.Add(new LineLayout(Axis.Vertical) { Spacing = Gap, FitsHeight = true, StretchesAcross = true });
        return list.Content;
    }

    private static Button FillPlacing(SceneObject panel)
    {
        var card = panel.AddChild(Kit.Plate("Edges", Style.Card)).Band(0f, 820f);
        var screen = card.Add(Image.Plain("Screen", Style.Ground, 36f)).Sized(640f, 720f);
        screen.Add(Label.Create("Where the\nbar stands", Style.Caption, Style.Quiet)).Sized(240f, 120f);
        // One group for all four edges, since the bar has one placing at a time.
        var group = new ToggleGroup();
        AddEdge("Top", Window.ScreenPlacing.Up, Anchor.Top, new(380f, 120f));
        AddEdge("Bottom", Window.ScreenPlacing.Down, Anchor.Bottom, new(380f, 120f));
        AddEdge("Left", Window.ScreenPlacing.Left, Anchor.Left, new(150f, 340f));
        AddEdge("Right", Window.ScreenPlacing.Right, Anchor.Right, new(150f, 340f));

        const string Help = "Tap the bar's handle to slide the bar out of the way or back. Hold it to open this page.";
        // Starts 20 below the card, which is 820 high. The button follows at 990, which is 840 +
        // 130 and 20 more.
        panel.AddChild(Label.Create(Help, Style.Prose, Style.Quiet)).Band(840f, 130f, margin: 24f);
        return panel.AddChild(Kit.Button("Restore the default view", Style.Raised)).Band(990f, RowHeight);

        void AddEdge(string name, Window.ScreenPlacing placing, Anchor edge, Vector2 size)
        {
            // Moves the plate 20 inwards from its edge: the top edge's point (0.5, 1) gives (0,
            // -20), the left edge's (0, 0.5) gives (20, 0).
            var inset = (new Vector2(0.5f) - edge.Point) * 40f;
            var plate = screen.Add(Kit.Plate(name, Style.Raised)).Pivoted(edge).At(edge, inset.X, inset.Y).Sized(size.X, size.Y);
            var off = plate.Add(Label.Create(name, Style.Caption)).Stretch();
            var on = plate.Add(Kit.Plate("On", Style.Accent)).Stretch();
            on.Add(Label.Create(name, Style.Caption, Style.Ground)).Stretch();
            var toggle = plate.SceneObject.Add(new Toggle { Group = group, OnMark = on.SceneObject, OffMark = off.SceneObject });
            // The switcher must be on the same object as the toggle, because it looks the toggle
            // up there to turn it on for the current placing.
            toggle.Changed.Add(plate.SceneObject.Add(new PlacingSwitcherToggle(placing)).OnToggleSwitch);
        }
    }

    private static PerfOverlayBridge FillPerformance(FullView.SubView view, bool usePerfOverlay)
    {
        // Shared by the local functions below, and moved on by each row. The initializer runs in
        // written order, so that is also the order of rows: the first at 0, the second at 134, and
        // the third at 308, as it starts a group.
        var top = 0f;
        return SceneObject.Ui("Performance bridge").Stretch().Add(new PerfOverlayBridge(usePerfOverlay)
        {
            EnableMode = Kit.AddSwitch(Row("Show the graphs"), margin: 34f),
            BackgroundMode = Kit.AddSwitch(Row("Background"), margin: 34f),
            FpsDropDown = Choice("Frame rate", startsGroup: true),
            RamDropDown = Choice("Memory"),
            AudioDropDown = Choice("Audio"),
            ModulePosDropDown = Choice("Graphs position"),
            AdvanceDropDown = Choice("System", startsGroup: true),
            AdvancePosDropDown = Choice("System position"),
            PerfOverlayIcon = view.Button.SceneObject,
        }).With(PerfOverlay.Create());

        SceneObject Row(string name)
        {
            var row = view.Panel.AddChild(Kit.Plate(name, Style.Card)).Band(top, RowHeight);
            top += RowHeight + Gap;
            // The 440 kept free on the right holds a dropdown, 400 wide and 16 from the edge, with
            // 24 to spare.
            return row.With(Label.Create(name, Style.Name).Stretch(left: 32f, right: 440f)).SceneObject;
        }

        Dropdown Choice(string name, bool startsGroup = false)
        {
            top += startsGroup ? Margin : 0f;
            return Row(name).AddChild(Kit.Dropdown(name)).Pivoted(Anchor.Right).At(Anchor.Right, -16f).Sized(400f, 88f);
        }
    }

    private static void FillData(SceneObject panel)
    {
        const string Warning = "Erases all saved progress and settings, this overlay's too, and closes the game. "
            + "The next launch is a first launch. There is no way back.";
        // The height is that of the content: the button's top at 294, its height of 120 and a
        // margin of 36 make 450.
        var card = panel.AddChild(Kit.Plate("Wipe", Style.Card)).Band(0f, 450f);
        card.Add(Label.Create("Start afresh", Style.Title with { Size = 42f })).Band(32f, 60f, margin: 36f);
        card.Add(Label.Create(Warning, Style.Prose, Style.Quiet)).Band(100f, 160f, margin: 36f);
        var wipe = card.Add(Kit.Button("Wipe all data and quit", Style.Danger)).Band(294f, RowHeight, margin: 36f);
        wipe.Clicked.Add(wipe.SceneObject.Add(new WipeAllDataAndQuit()).OnButtonClick);
    }

    private void AddHeader()
    {
        var header = _sheet.Add(Label.Create("Developer tools", Style.Title)).Band(Margin, 96f, Margin);
        var close = header.Add(Kit.Plate("Close tools", Style.Raised)).Pivoted(Anchor.Right).At(Anchor.Right).Sized(96f, 96f)
            .With(Stroke.Cross()).SceneObject;
        // The closer is added first, as the button needs its OnClick. It finds the Window among
        // its parents, so the page has to stand under the window's object.
        close.Add(new Button(close.Add(new CloseFullScreenButton()).OnClick));
        _sheet.Add(_tabs).Add(new LineLayout(Axis.Horizontal) { Spacing = Gap, SharesLength = true, StretchesAcross = true });
    }

    private FullView.SubView AddPanel(string name)
    {
        var tab = _tabs.AddChild(Kit.Button(name, Style.Card));
        tab.GreysWhenDisabled = false;
        tab.SceneObject.Add(new TabHighlight(tab));
        // The same name is the tab's text, the panel object's name and what a click passes to the
        // view.
        tab.Clicked.Add(tab.SceneObject.Add(new SwitchPanelButton(name)).OnButtonClick);
        // The tabs end at 170 + 96 = 266, and one margin of 40 below them gives the panel's top of
        // 306.
        _panels.Add(new(_sheet.SceneObject.AddUiChild(name).Stretch(Margin, 306f, Margin, Margin), tab));
        return _panels[^1];
    }
}
