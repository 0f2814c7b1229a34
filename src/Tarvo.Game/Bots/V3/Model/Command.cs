namespace Korvane.Bot.V3;

/// <summary>A candidate move on the model: the building to change or send to, and for a send the buildings that send.</summary>
public readonly record struct Command(BuildingModel Subject, BotV3.DecisionType Type, BuildingModel[]? Objects = null);
