using Korvane.Extensions;

namespace Tarvo.Screens;

/// <summary>
/// What the chests of one visit hold, in the order opened: one key among the first two, another among the fourth and fifth, and
/// the best reward once among the last three.
/// </summary>
public sealed class ChestSchedule
{
    private const float Half = 0.5f;
    private const float Third = 0.333333f;

    private bool _isKeyGenerated;
    private bool _isSkinGenerated;

    public enum Prize
    {
        Soft1,
        Soft2,
        Soft3,
        Key,
        Best,
    }

    public Prize Next(int openedBefore)
    {
        switch (openedBefore)
        {
            case 0:
                return TryKey(Half) ? Prize.Key : Prize.Soft1;
            case 1 when _isKeyGenerated:
                _isKeyGenerated = false;
                return Prize.Soft2;
            case 1:
                return Prize.Key;
            case 3:
                return TryKey(Third) ? Prize.Key : BestOr(Prize.Soft2);
            case 4:
                return _isKeyGenerated ? BestOr(Prize.Soft3) : Prize.Key;
            case 5 when !_isSkinGenerated:
                return Prize.Best;
            default:
                return Prize.Soft3;
        }
    }

    private bool TryKey(float chance) => _isKeyGenerated = RandomExtensions.TryChance(chance);

    private Prize BestOr(Prize other)
    {
        _isSkinGenerated = RandomExtensions.TryChance(Half);
        return _isSkinGenerated ? Prize.Best : other;
    }
}
