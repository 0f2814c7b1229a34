namespace Korvane.Engine;

/// <summary>What a query does with each collider near it. Made for structs, so that searching allocates nothing.</summary>
internal interface IColliderSearch
{
    /// <summary>Answers true to end the search.</summary>
    bool Consider(Collider collider);
}
