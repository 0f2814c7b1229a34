/*
 * Checks the authored catalogue and builds it. Validate sends the three lists through ValidateKind
 * with one shared set of ids, then checks the neutral colour, the contrast between colours and the
 * defaults. Build relies on those checks, since its lookup of a default throws on an unknown id.
 */
namespace Tarvo.Progression;

/// <summary>The skin catalogue as a designer writes it.</summary>
internal sealed record SkinsFile(
    IReadOnlyList<string> Defaults,
    ColorEntry Neutral,
    IReadOnlyList<BuildingEntry> Buildings,
    IReadOnlyList<FighterEntry> Fighters,
    IReadOnlyList<ColorEntry> Colors) : IValidated
{
    public const string Path = "config/skins.json";

    // The player and three opponents.
    private const int ColorsInAMatch = 4;

    // How far apart two colours must lie, and how far a side's must lie from grey, with channels from 0 to 1.
    private const float LeastContrast = 0.25f;

    private IEnumerable<SkinEntry> Entries => [.. Buildings, .. Fighters, .. Colors];

    public SkinCatalogue Build()
    {
        TarvoSkin[] all = [.. Entries.Select(entry => entry.Build())];
        // The defaults are the same objects as in the full list, not built a second time.
        return new SkinCatalogue(all, [.. Defaults.Select(id => all.First(skin => skin.Id == id))], Neutral.Build());
    }

    public void Validate(ContentFaults faults)
    {
        var ids = new HashSet<string>();
        ValidateKind(faults, "buildings", Buildings, fewestEasy: 1, ids);
        ValidateKind(faults, "fighters", Fighters, fewestEasy: 1, ids);
        // On the lowest row the player and two opponents can take three easy colours, so a fourth
        // must be left for the last opponent.
        ValidateKind(faults, "colors", Colors, ColorsInAMatch, ids);

        // Has to follow the three calls above, which fill the set.
        faults.Require(!ids.Contains(Neutral.Id), "neutral.id", "must not be in the catalogue");
        ValidateColors(faults);
        foreach (var (index, id) in Defaults.Index())
        {
            faults.Require(
                Entries.Any(entry => entry.Id == id && entry.Owned), $"defaults[{index}]", $"'{id}' is not a skin that is owned");
        }
    }

    private static Vector3 Channels(Color color) => new(color.R, color.G, color.B);

    private void ValidateColors(ContentFaults faults)
    {
        foreach (var (index, entry) in Colors.Index())
        {
            var field = $"colors[{index}].color";
            var rgb = Channels(entry.Color);
            // The largest channel minus the smallest, which is 0 for grey: (0.9, 0.7, 0.6) gives
            // 0.3 and passes.
            var chroma = MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z)) - MathF.Min(rgb.X, MathF.Min(rgb.Y, rgb.Z));

            // The art's highlights make even a black building look neutral.
            faults.Require(chroma >= LeastContrast, field, "is too grey to be told from a neutral building");
            // Taking only earlier entries compares each pair once, and reports it on the later
            // one.
            foreach (var other in Colors.Take(index).Append(Neutral))
            {
                var isApart = Vector3.Distance(rgb, Channels(other.Color)) >= LeastContrast;
                faults.Require(isApart, field, $"is too close to '{other.Id}'");
            }
        }
    }

    private void ValidateKind(
        ContentFaults faults, string list, IReadOnlyList<SkinEntry> entries, int fewestEasy, HashSet<string> ids)
    {
        foreach (var (index, entry) in entries.Index())
        {
            faults.Require(ids.Add(entry.Id), $"{list}[{index}].id", $"'{entry.Id}' is used twice");
            // Skins of cost type Ads count as sold, so they need a price too.
            var isForSale = !entry.Owned && entry.CostType != CostType.Fillbox;
            faults.Require(!isForSale || entry.Cost > 0, $"{list}[{index}].cost", "must be more than 0 for a skin that is sold");
        }

        // The extra weight is left out because it is multiplied by 0 on the lowest row, the one
        // that asks for this group.
        var easy = entries.Count(entry => entry.Groups.Contains(SkinGroups.EasyBot) && entry.BotWeight > 0f);
        faults.Require(easy >= fewestEasy, list, $"must hold at least {fewestEasy} in '{SkinGroups.EasyBot}' with a bot weight");
        // Defaults mixes the kinds, so each list counts only the ids it holds.
        var worn = Defaults.Count(id => entries.Any(entry => entry.Id == id));
        faults.Require(worn == 1, "defaults", $"must name one of the {list}");
    }
}
