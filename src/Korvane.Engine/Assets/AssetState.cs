namespace Korvane.Engine;

/// <summary>How far the load of an asset reference has come.</summary>
public enum AssetState
{
    NotStarted,
    Loading,
    Done,
}
