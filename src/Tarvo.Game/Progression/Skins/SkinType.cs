namespace Tarvo.Progression;

/// <summary>What a skin changes. The player wears one skin of each type.</summary>
public enum SkinType
{
    Fighter,
    Building,
    Color,
}
