namespace Korvane.Engine;

/// <summary>A language code such as "pt" with a country code such as "BR", which may be empty.</summary>
public sealed record Locale(string Language, string Country);
