/*
 * Fills a map from side to skin set, which GetSkinByPlayer reads. Both SelectSkins overloads start
 * by clearing it and setting the neutral side and the player from SkinSystem. The drawing overload
 * then serves the opponents in order, since each colour drawn narrows the choice for those after
 * it.
 */
using Korvane.Extensions;
using Korvane.SkinSystem;

namespace Tarvo.Progression;

/// <summary>Decides what each side wears in a match.</summary>
public sealed class SkinManager(ColorSkin neutralColor) : Component
{
    private static readonly PlayerType[] Opponents = [PlayerType.Second, PlayerType.Third, PlayerType.Fourth];

    private readonly ColorSkin _neutralColor = neutralColor;
    [Inject] private readonly SkinSystem _skinSystem = null!;
    [Inject] private readonly IBotLadder _botInitializator = null!;
    private readonly Dictionary<PlayerType, SkinSetting> _playerSkinsDict = [];

    /// <summary>The side's set from the last choice; an empty one before the first.</summary>
    public SkinSetting GetSkinByPlayer(PlayerType player) => _playerSkinsDict.GetValueOrDefault(player);

    /// <summary>Draws each opponent's skins by weight, with a colour that neither the player nor an earlier one wears.</summary>
    public void SelectSkins()
    {
        SelectNeutralAndPlayer();
        // Must follow the call above, which stores the set that the player wears now.
        List<string?> takenColors = [GetSkinByPlayer(PlayerType.First).Color?.Id];
        foreach (var opponent in Opponents)
        {
            var fighter = Draw(Candidates(SkinGroups.Fighter)) as FighterSkin;
            var building = Draw(Candidates(SkinGroups.Building)) as BuildingSkin;
            // If no colour is left, Draw returns null and the side's set has no colour.
            var color = Draw(Candidates(SkinGroups.Color).ExceptBy(takenColors, skin => skin.Id)) as ColorSkin;
            takenColors.Add(color?.Id);
            _playerSkinsDict[opponent] = new SkinSetting(building, fighter, color);
        }
    }

    /// <summary>Gives every opponent the same set.</summary>
    public void SelectSkins(FighterSkin fighter, BuildingSkin building, ColorSkin color)
    {
        SelectNeutralAndPlayer();
        foreach (var opponent in Opponents)
        {
            _playerSkinsDict[opponent] = new SkinSetting(building, fighter, color);
        }
    }

    private static SkinSetting SetOf(Skin[] skins) => new(
        skins.OfType<BuildingSkin>().FirstOrDefault(),
        skins.OfType<FighterSkin>().FirstOrDefault(),
        skins.OfType<ColorSkin>().FirstOrDefault());

    private void SelectNeutralAndPlayer()
    {
        _playerSkinsDict.Clear();
        // The neutral side wears the default building and fighter, whatever the player has
        // selected, and only its colour is replaced.
        _playerSkinsDict[PlayerType.Neutral] = SetOf(_skinSystem.GetDefaultSkins()) with { Color = _neutralColor };
        _playerSkinsDict[PlayerType.First] = SetOf(_skinSystem.Current);
    }

    private IEnumerable<TarvoSkin> Candidates(string kind)
    {
        // A skin must carry all the groups listed, so the lowest row narrows the choice to easy
        // skins. Ownership plays no part.
        string[] groups = _botInitializator.BotLevel == 0 ? [kind, SkinGroups.EasyBot] : [kind];
        return _skinSystem.GetSkins(new Filter(Availability.NoMatter, groups)).OfType<TarvoSkin>();
    }

    private TarvoSkin? Draw(IEnumerable<TarvoSkin> candidates)
    {
        var topRow = _botInitializator.BotLevels - 1;
        // With 5 levels the top row is 4, so level 2 gives 0.5, and a weight of 100 with an
        // additional 50 counts as 125. A ladder of one level gives 0 instead of dividing by 0.
        var strength = topRow > 0 ? (float)_botInitializator.BotLevel / topRow : 0f;
        // Fixed as an array so that an index drawn from the weights points at the same skin.
        var skins = candidates.ToArray();
        float[] weights = [.. skins.Select(skin => skin.Weight + (skin.AdditionalWeight * strength))];
        return skins.Length == 0 ? null : skins[RandomExtensions.IndexByWeight(weights)];
    }

    /// <summary>What one side wears.</summary>
    public readonly record struct SkinSetting(BuildingSkin? Building, FighterSkin? Fighter, ColorSkin? Color);
}
