namespace Korvane.Engine;

/// <summary>The stages that a view goes round, always in this order.</summary>
public enum ViewState
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}
