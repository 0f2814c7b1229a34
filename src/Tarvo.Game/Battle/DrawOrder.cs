namespace Tarvo.Battle;

/// <summary>What is drawn over what in the world, from the bottom up.</summary>
public static class DrawOrder
{
    public const int Table = -100;
    public const int Ground = -99;
    public const int Patches = -95;
    public const int Litter = -90;
    public const int Ponds = -85;
    public const int Lilies = -80;
    public const int Ranges = -70;
    public const int Shadows = -60;
    public const int Rings = -50;
    public const int Obstacles = -40;
    public const int Arrow = -20;
    public const int RouteLine = -10;
    public const int Fighters = 0;
    public const int TallProps = 10;

    /// <summary>The lowest level's layer; those of the higher levels lie under it.</summary>
    public const int Buildings = 20;

    public const int NumberShades = 21;
    public const int Shots = 30;
    public const int Guns = 31;
    public const int Effects = 40;

    /// <summary>The tutorial's rings round a building, which lie under its signs.</summary>
    public const int Markers = 44;

    /// <summary>What a sign stands on, so that it reads over anything, a ring of its own colour included.</summary>
    public const int Badges = 46;

    public const int Numbers = 50;
    public const int Panels = 100;
}
