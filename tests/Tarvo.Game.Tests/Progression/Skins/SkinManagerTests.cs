/*
 * Checks which skins SkinManager hands to each side of a match and how a palette is put on a
 * sprite. DrawOpponents calls SelectSkins for a new random set and then reads the three opponents'
 * settings, so the selection must come before GetSkinByPlayer. The ladder position and the
 * player's own selection are set on the shared game beforehand, because both influence the draw.
 */
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class SkinManagerTests : IDisposable
{
    private static readonly PlayerType[] Opponents = [PlayerType.Second, PlayerType.Third, PlayerType.Fourth];

    private readonly ProgressionGame _game = new();

    private SkinManager Manager => _game.Get<SkinManager>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void On_the_lowest_row_the_opponents_share_out_the_easy_colours_that_the_player_does_not_wear(int rows)
    {
        // With a single row the lowest row is also the highest, so the place on the ladder cannot
        // be found by dividing by rows - 1.
        _game.Ladder.BotLevels = rows;
        _game.Skins.SelectSkin(_game.Skins.GetSkinById("red"));

        var matches = Enumerable.Range(0, 50).Select(_ => DrawOpponents()).ToArray();

        // With red worn by the player, exactly three colours remain for three opponents, so each
        // match must use all of them without a repeat.
        Assert.All(matches, sets => Assert.Equal(["amber", "blue", "purple"], sets.Select(set => set.Color!.Id).Order()));
        Assert.Equal(["keep", "tent"], matches.Select(sets => sets[0].Building!.Id).Distinct().Order());
        Assert.Equal(["bee", "dart"], matches.Select(sets => sets[0].Fighter!.Id).Distinct().Order());
    }

    [Theory]
    [InlineData(2, 0.5f)]
    [InlineData(4, 1f)]
    public void The_extra_weight_counts_by_how_far_up_the_ladder_the_player_is(int row, float share)
    {
        const int matches = 2000;
        _game.Ladder.BotLevel = row;
        var skins = _game.Config.Skins;

        var forges = Enumerable.Range(0, matches).SelectMany(_ => DrawOpponents()).Count(set => set.Building!.Id == "forge");

        // The chance of a forge is its weight over the sum for all buildings. At row 2 half of
        // each additional weight counts, at row 4 all of it. Each match adds three samples, hence
        // the division by 3 * matches.
        var expected = WeightOf(skins.Get<BuildingSkin>("forge")) / skins.All.OfType<BuildingSkin>().Sum(WeightOf);
        Assert.Equal(expected, forges / (3f * matches), 0.015f);

        float WeightOf(TarvoSkin skin) => skin.Weight + (skin.AdditionalWeight * share);
    }

    [Fact]
    public void With_a_fixed_set_the_player_keeps_the_chosen_skins_and_neutral_the_defaults()
    {
        var skins = _game.Config.Skins;
        _game.Skins.SelectSkin(_game.Skins.GetSkinById("hive"));
        // Until SelectSkins has run, a side has only an empty setting.
        Assert.Equal(default, Manager.GetSkinByPlayer(PlayerType.First));

        Manager.SelectSkins(skins.Get<FighterSkin>("bee"), skins.Get<BuildingSkin>("tent"), skins.Get<ColorSkin>("red"));

        Assert.Equal(
            ["keep dart neutral", "hive dart blue", "tent bee red", "tent bee red", "tent bee red"],
            Enum.GetValues<PlayerType>().Select(Manager.GetSkinByPlayer).Select(Describe));

        static string Describe(SkinManager.SkinSetting set) => $"{set.Building!.Id} {set.Fighter!.Id} {set.Color!.Id}";
    }

    [Fact]
    public void A_plain_colour_takes_the_last_owners_material_off()
    {
        // A material colour leaves the sprite's own colour alone, so green survives the first
        // ApplyTo. A plain one must set the colour and also clear the material, or a reused sprite
        // would keep the previous owner's look.
        var shiny = _game.Config.Skins.Get<ColorSkin>("emerald").Palette.Fighter;
        var plain = _game.Config.Skins.Get<ColorSkin>("red").Palette.Fighter;
        var sprite = new SpriteRenderer { Color = Color.Green };

        shiny.ApplyTo(sprite);
        Assert.Equal((Color.Green, "emerald"), (sprite.Color, sprite.Material?.Name));

        plain.ApplyTo(sprite);
        Assert.Equal((plain.Color, null), (sprite.Color, sprite.Material));
    }

    private SkinManager.SkinSetting[] DrawOpponents()
    {
        Manager.SelectSkins();
        return [.. Opponents.Select(Manager.GetSkinByPlayer)];
    }
}
