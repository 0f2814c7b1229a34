namespace Tarvo.Battle;

/// <summary>The colour of what grows on the board.</summary>
[AssetMenu("Configs/Create Enviroment Config", "Enviroment Config")]
public sealed record EnviromentConfig
{
    public Color Color { get; init; } = Color.White;

    public Color CurrentColor => Color;
}
