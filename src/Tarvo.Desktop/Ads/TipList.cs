namespace Tarvo.Desktop;

/// <summary>The file config/tips.json.</summary>
public sealed record TipList(IReadOnlyList<Tip> Tips) : IValidated
{
    public const string Path = "config/tips.json";

    /// <summary>The tip whose turn it is, going round and round the list.</summary>
    public Tip At(int turn) => Tips[turn % Tips.Count];

    public void Validate(ContentFaults faults) => faults.Require(Tips.Count > 0, "tips", "must not be empty");
}
