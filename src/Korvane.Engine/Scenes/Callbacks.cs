namespace Korvane.Engine;

/// <summary>The steps of a component's life that the engine calls.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    FocusGained = 1 << 8,
    FocusLost = 1 << 9,
    Quit = 1 << 10,
}
