/*
 * Keeps three groups of images under one scaled root and shows those that suit the skin. Show
 * first switches the groups, then hands the skin to the matching SetIcon, which sets sprites and
 * paint. Building and colour skins have three keep layers each, while the three fighters are
 * shared by fighter and colour skins and are moved and scaled for either.
 */
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>The small picture of any skin: a building, a flight of three fighters, or both in a colour skin's paint.</summary>
public sealed class SkinIcons : Component
{
    private const float ArtSize = 260f;

    private readonly SceneObject _buildingGroup;
    private readonly SceneObject _fighterGroup;
    private readonly SceneObject _colorGroup;
    private readonly Image[] _buildingIcons;
    private readonly Image[] _fighterIcons;
    private readonly Image[] _colorIcons;

    private SkinIcons(SceneObject root)
    {
        _buildingGroup = root.AddUiChild("Building");
        _colorGroup = root.AddUiChild("Color").At(Anchor.Center, x: -30f);
        _colorGroup.Transform.LocalScale = new Vector3(0.82f);
        // Added after the colour group, so that the small fighters lie over the painted keep. It
        // must also exist before AddFighter, which adds to it.
        _fighterGroup = root.AddUiChild("Fighters");
        _buildingIcons = AddLayers(_buildingGroup);
        _colorIcons = AddLayers(_colorGroup);
        _fighterIcons = [AddFighter(0f, 52f), AddFighter(-62f, -46f), AddFighter(62f, -46f)];
        Hide();
    }

    /// <summary>A draft that shows nothing yet, and then about fills a square of that size.</summary>
    public static SkinIcons Create(float size = ArtSize)
    {
        var root = SceneObject.Ui("SkinIcons").Sized(size, size);
        var art = root.AddUiChild("Art");
        // Everything inside is laid out for a square of 260, and this scale fits it to the
        // requested size: 130 gives 0.5.
        art.Transform.LocalScale = new Vector3(size / ArtSize);
        return root.Add(new SkinIcons(art));
    }

    /// <param name="tint">The colours of a building or fighter skin. A colour skin shows its own.</param>
    public void Show(TarvoSkin skin, ColorSkin tint)
    {
        _buildingGroup.SetActive(skin is BuildingSkin);
        // On for a colour skin too, which shows its keep and its fighters together.
        _fighterGroup.SetActive(skin is not BuildingSkin);
        _colorGroup.SetActive(skin is ColorSkin);
        switch (skin)
        {
            case BuildingSkin building:
                SetIcon(building, tint.Palette);
                break;
            case FighterSkin fighter:
                SetIcon(fighter, tint.Palette);
                break;
            case ColorSkin color:
                SetIcon(color);
                break;
        }
    }

    public void Hide()
    {
        _buildingGroup.SetActive(false);
        _fighterGroup.SetActive(false);
        _colorGroup.SetActive(false);
    }

    /// <summary>Listed by level, and stacked with the lowest level on top.</summary>
    private static Image[] AddLayers(SceneObject group)
    {
        var layers = new Image[3];
        // Counts down because later children are drawn over earlier ones: level 2 is added first
        // and level 0 last, while the array still has each level at its own index.
        for (var level = layers.Length - 1; level >= 0; level--)
        {
            layers[level] = group.AddChild(Image.Create($"Level{level}", Content.Sprite($"buildings/keep/spawner{level}")));
        }

        return layers;
    }

    /// <summary>
    /// Relies on the order of AddLayers: index 0 takes the paint of level 0, and so on, so the
    /// array must hold all three levels.
    /// </summary>
    private static void Paint(Image[] layers, ColorPalette palette)
    {
        palette.SpawnerLevel0.ApplyTo(layers[0]);
        palette.SpawnerLevel1.ApplyTo(layers[1]);
        palette.SpawnerLevel2.ApplyTo(layers[2]);
    }

    private Image AddFighter(float x, float y)
    {
        // Has no sprite until SetFighters gives it one, so a skin has to be set before the group
        // is worth showing.
        var fighter = _fighterGroup.AddChild(Image.Create("Fighter", null)).Sized(120f, 120f).At(Anchor.Center, x, y);
        fighter.Transform.LocalRotation = Rotations.AboutZ(90f);
        return fighter;
    }

    private void SetIcon(BuildingSkin skin, ColorPalette palette)
    {
        _buildingIcons[0].Sprite = skin.SpawnerLevel0Skin;
        _buildingIcons[1].Sprite = skin.SpawnerLevel1Skin;
        _buildingIcons[2].Sprite = skin.SpawnerLevel2Skin;
        Paint(_buildingIcons, palette);
    }

    private void SetIcon(FighterSkin skin, ColorPalette palette) => SetFighters(skin.Skin, palette, Vector2.Zero, scale: 1f);

    private void SetIcon(ColorSkin skin)
    {
        // Only paint is applied here. The layers keep the keep sprites from AddLayers, so that
        // colour skins are all compared on the same building.
        Paint(_colorIcons, skin.Palette);
        SetFighters(Content.Sprite("fighters/dart"), skin.Palette, new Vector2(108f, -44f), scale: 0.36f);
    }

    private void SetFighters(Sprite sprite, ColorPalette palette, Vector2 position, float scale)
    {
        // Set on every call, since the last skin may have left the group elsewhere: a colour skin
        // moves it to (108, -44) at 0.36, where a fighter of 120 measures about 43, and a fighter
        // skin needs it back at the centre in full size.
        _fighterGroup.Rect.AnchoredPosition = position;
        _fighterGroup.Transform.LocalScale = new Vector3(scale);
        foreach (var icon in _fighterIcons)
        {
            icon.Sprite = sprite;
            palette.Fighter.ApplyTo(icon);
        }
    }
}
