namespace Tarvo.Battle;

/// <summary>What a building does. A tower grows and sends like a spawner, and also shoots.</summary>
public enum BuildingTypes
{
    Spawner = 0,
    Tower = 1,
}
