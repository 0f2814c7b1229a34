namespace Tarvo.Battle;

/// <summary>The names of the physics layers, and the masks made of them.</summary>
public static class BattleLayers
{
    public const string FirstPlayer = "FirstPlayer";
    public const string SecondPlayer = "SecondPlayer";
    public const string ThirdPlayer = "ThirdPlayer";
    public const string FourthPlayer = "FourthPlayer";
    public const string Building = "Building";
    public const string BuildingButton = "BuildingButton";
    public const string Obstacle = "Obstacle";

    public static LayerMask Fighters { get; } = LayerMask.Of(FirstPlayer, SecondPlayer, ThirdPlayer, FourthPlayer);

    public static LayerMask Buildings { get; } = LayerMask.Of(Building);

    public static LayerMask BuildingButtons { get; } = LayerMask.Of(BuildingButton);

    /// <summary>All that a route has to go round.</summary>
    public static LayerMask Solids { get; } = LayerMask.Of(Building, Obstacle);

    /// <summary>The layer of a side's fighters. The neutral side has none.</summary>
    public static int FighterLayer(PlayerType owner) => Layers.IndexOf(owner switch
    {
        PlayerType.First => FirstPlayer,
        PlayerType.Second => SecondPlayer,
        PlayerType.Third => ThirdPlayer,
        PlayerType.Fourth => FourthPlayer,
        _ => throw new ArgumentOutOfRangeException(nameof(owner), owner, null),
    });

    public static LayerMask EnemiesOf(PlayerType owner) => new(Fighters.Value & ~(1 << FighterLayer(owner)));
}
