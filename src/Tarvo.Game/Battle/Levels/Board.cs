namespace Tarvo.Battle;

/// <summary>
/// Where things may lie in a level, in world units with the origin in the middle of the screen. A larger camera factor makes
/// room for more: the board, the bars and the building panel grow with it, while buildings and obstacles keep their size.
/// </summary>
public readonly record struct Board(float Factor)
{
    /// <summary>Half the height that the camera shows at factor 1.</summary>
    public const float CameraSize = 14f;

    /// <summary>The circle that a building fills.</summary>
    public const float BuildingRadius = 1.1f;

    /// <summary>The least room between a building's centre and the edge of the board, or its own open panel.</summary>
    public const float BuildingReach = 1.3f;

    /// <summary>What a collider adds to the thing that it stands for, so that the outermost fighter passes clear of it.</summary>
    public const float Clearance = 0.35f;

    /// <summary>The size of the building panel at factor 1.</summary>
    public static readonly Vector2 PanelSize = new(5.6f, 1.9f);

    /// <summary>How far below a building's centre its panel hangs where there is room: clear of the top level's walls.</summary>
    private const float PanelDrop = 1.7f;

    private const float HalfWidth = 7.5f;
    private const float TopBarHeight = 3f;
    private const float BannerHeight = 1.6f;

    /// <summary>The board between the forces bar and the banner.</summary>
    public Rect PlayArea => new(
        new Vector2(-HalfWidth, BannerHeight - CameraSize) * Factor,
        new Vector2(2f * HalfWidth, (2f * CameraSize) - TopBarHeight - BannerHeight) * Factor);

    /// <summary>The open panel of a building: under it, and pushed sideways or up if it would leave the board.</summary>
    public Rect PanelOf(Vector2 building)
    {
        var size = PanelSize * Factor;
        var farthest = PlayArea.Max.X - (size.X / 2f);
        var top = MathF.Max(building.Y - PanelDrop, PlayArea.Y + size.Y);
        return Rect.Around(new Vector2(Math.Clamp(building.X, -farthest, farthest), top - (size.Y / 2f)), size);
    }
}
