namespace Tarvo.Battle;

/// <summary>What routes bend around. Each fills a circle of radius 1 at scale 1.</summary>
public enum ObstacleKind
{
    Grove0,
    Grove1,
    Grove2,
    Rock0,
    Rock1,
    Rock2,
    Pond0,
    Pond1,
    Pond2,
    Windmill,
}
