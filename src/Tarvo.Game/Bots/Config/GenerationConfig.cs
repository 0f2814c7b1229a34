using Korvane.Bot;

namespace Tarvo.Bots;

/// <summary>The presets and the ladder of one driven generation.</summary>
public sealed record GenerationConfig<TPreset> : IValidated
    where TPreset : BasePreset
{
    /// <summary>The shortest and the longest pause after each sender of a joint send, in seconds.</summary>
    public Vector2 SendingDelay { get; init; } = Sending.DefaultDelay;

    public required TPreset[] Presets { get; init; }

    /// <summary>Easiest row first.</summary>
    public required LadderRow[] Ladder { get; init; }

    /// <summary>When given, every match is played with this preset. The ladder still moves.</summary>
    public string? DebugPreset { get; init; }

    public TPreset Preset(string name) => Presets.First(preset => preset.Name == name);

    /// <summary>The ladder with its names looked up, as a driver takes it.</summary>
    public BotInitializator.Presets[] ResolveLadder() => Array.ConvertAll(Ladder, row => new BotInitializator.Presets(
        row.WinsToLevelUp,
        row.LosesToLevelDown,
        Array.ConvertAll(row.Cells, cell => new BotInitializator.PresetWeight(Preset(cell.Preset), cell.Weight))));

    public void Validate(ContentFaults faults)
    {
        faults.RequirePauses(SendingDelay, "sendingDelay");
        faults.RequireUnique(Presets.Select(preset => preset.Name), "presets", "name");
        faults.Require(Ladder.Length > 0, "ladder", "must have at least one row");
    }

    /// <summary>Faults each use of a name that is not one of this generation's presets.</summary>
    internal void ValidateNames(ContentFaults faults, BasePreset[] ofOtherGenerations)
    {
        var uses = Ladder.SelectMany((row, r) => row.Cells.Select((cell, c) => (cell.Preset, $"ladder[{r}].cells[{c}].preset")));
        foreach (var (name, field) in DebugPreset is null ? uses : uses.Append((DebugPreset, "debugPreset")))
        {
            var problem = ofOtherGenerations.Any(preset => preset.Name == name)
                ? $"'{name}' is a preset of another generation"
                : $"there is no preset '{name}'";
            faults.Require(Presets.Any(preset => preset.Name == name), field, problem);
        }
    }
}
