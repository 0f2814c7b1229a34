namespace Tarvo.Bots;

/// <summary>One level of difficulty: the presets that a match may draw, and what it takes to leave the row.</summary>
public sealed record LadderRow(int WinsToLevelUp, int LosesToLevelDown, LadderCell[] Cells) : IValidated
{
    public void Validate(ContentFaults faults)
    {
        faults.RequirePositive(WinsToLevelUp, "winsToLevelUp");
        faults.RequirePositive(LosesToLevelDown, "losesToLevelDown");
        faults.Require(Cells.Length > 0, "cells", "must name at least one preset");
    }
}
