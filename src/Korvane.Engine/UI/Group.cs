namespace Korvane.Engine;

/// <summary>Settings for an object and all below it. Nested groups combine.</summary>
public sealed class Group : Component
{
    public float Opacity { get; set; } = 1f;

    /// <summary>When false, the pointer passes through everything within.</summary>
    public bool BlocksInput { get; set; } = true;
}
