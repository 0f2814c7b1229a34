namespace Korvane.Bot;

public sealed partial class BotInitializator
{
    private const string BotLevelKey = "bot_level";
    private const string FightsPassedKey = "fights_passed";
    private const string WinsKey = "wins";
    private const string LosesKey = "loses";

    public int BotLevels => _presets.Length;

    /// <summary>The row that the player has reached. Whatever is saved reads as a row of this ladder.</summary>
    public int BotLevel
    {
        get => NearestRow(Prefs.GetInt(BotLevelKey));
        set => Prefs.SetInt(BotLevelKey, value);
    }

    /// <summary>Matches finished on the current row.</summary>
    public int FightsPassed
    {
        get => Prefs.GetInt(FightsPassedKey);
        set => Prefs.SetInt(FightsPassedKey, value);
    }

    public int Wins
    {
        get => Prefs.GetInt(WinsKey);
        set => Prefs.SetInt(WinsKey, value);
    }

    public int Loses
    {
        get => Prefs.GetInt(LosesKey);
        set => Prefs.SetInt(LosesKey, value);
    }

    /// <summary>
    /// Every few matches one is a breather: played against the row below, and counted neither as won nor as lost.
    /// </summary>
    public bool IsLowLevelFight => FightsPassed % _lowLevelPresetEveryFights == 1 && BotLevel > 0;

    public int GetPrevLevel(int level) => NearestRow(level - 1);

    /// <summary>A damaged save must not leave a counter so far below zero that the ladder never moves again.</summary>
    private static int OneMore(int count) => Math.Clamp(count, 0, int.MaxValue - 1) + 1;

    private int NearestRow(int level) => Math.Min(Math.Max(level, 0), BotLevels - 1);

    private void MoveLadder(bool hasPlayerWon)
    {
        var wasLowLevelFight = IsLowLevelFight;
        FightsPassed = OneMore(FightsPassed);
        if (wasLowLevelFight)
        {
            return;
        }

        var row = _presets[BotLevel];
        if (hasPlayerWon)
        {
            Wins = OneMore(Wins);
        }
        else
        {
            Loses = OneMore(Loses);
        }

        if (hasPlayerWon ? Wins >= row.WinsToLevelUp : Loses >= row.LosesToLevelDown)
        {
            Wins = Loses = FightsPassed = 0;
            BotLevel = NearestRow(BotLevel + (hasPlayerWon ? 1 : -1));
        }
    }

    /// <summary>One cell of a row: a preset and its chance relative to the row's other cells.</summary>
    public readonly record struct PresetWeight(BasePreset Preset, float Weight);

    /// <summary>One row of the ladder, which is one level of difficulty.</summary>
    public readonly record struct Presets(int WinsToLevelUp, int LosesToLevelDown, PresetWeight[] Preset);
}
