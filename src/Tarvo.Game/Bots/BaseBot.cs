using Tarvo.Battle;

namespace Korvane.Bot;

/// <summary>A computer opponent that a <see cref="BotInitializator"/> configures, starts and stops.</summary>
public abstract class BaseBot : Component
{
    /// <summary>What analytics report for a bot that has not been given a preset yet.</summary>
    public const string UnknownPreset = "Unknown";

    public abstract string PresetName { get; }

    /// <summary>Takes the preset for the coming match. One of another generation is an invalid cast.</summary>
    public abstract void SetPreset(BasePreset? preset);

    /// <summary>Starts deciding, or starts over.</summary>
    public abstract void Initialize();

    public abstract void SetBuildings(Building[] buildings);

    /// <summary>Stops deciding, and calls off the senders that have not had their turn yet.</summary>
    public abstract void Stop();
}
