namespace Tarvo.Bots;

/// <summary>A preset, by name, and its chance relative to the other cells of its row.</summary>
public sealed record LadderCell(string Preset, float Weight) : IValidated
{
    public void Validate(ContentFaults faults) => faults.RequireNotNegative(Weight, "weight");
}
