namespace Tarvo.Bench;

/// <summary>
/// One match to be played: who stands in for the player, and who plays every opposing side. Each is the name of a preset of
/// either driven generation, or that of a <see cref="Beginner"/>. The same bout always has the same outcome.
/// </summary>
internal sealed record Bout(string Level, string Player, string Opponents, int Seed);
