namespace Korvane.Engine;

/// <summary>Whose axes a turn is made about.</summary>
public enum RotationSpace
{
    World,
    Self,
}
