/*
 * Supplies the random moves that Make runs one at a time. The constructor copies each move from
 * the weighted table as often as its weight says, and Play picks evenly from the result. Choices
 * are drawn from the shared _random, so the number and order of draws belong to what a seed
 * replays: one draw more or less changes what follows. A move may leave the button down or replace
 * _game by relaunching; Make then steps some frames and checks the game.
 */
using Tarvo.Battle;

namespace Tarvo.Tests;

public sealed partial class Monkey
{
    /// <summary>
    /// Read through the host each time, because a relaunch puts another game into _game.
    /// </summary>
    private PointerInput Pointer => Host.Engine.Pointer;

    /// <summary>
    /// Outside the tutorial "ConfirmLeave" does not count, only "Match" itself; in the tutorial any
    /// node does.
    /// </summary>
    private bool IsInBattle => _game.IsInTutorial ? _game.Node is not null : _game.Node == "Match";

    /// <summary>
    /// The weights add up to 1141, so ClickAControl (260) is about 23% of the moves. Make logs and
    /// counts by method name, which is why entries are named methods and not lambdas.
    /// </summary>
    private (int Weight, Action Move)[] Habits() =>
    [
        (120, ClickAnywhere), (260, ClickAControl), (90, DoubleClick), (20, Hammer), (15, PressAndHold), (12, LongPress),
        (50, DragAnywhere), (25, TurnWheel), (110, SendFighters), (50, UseAPanel), (10, PressAKey),
        (50, Wait), (200, SitThroughAnAd), (15, Stutter), (20, LookAway), (8, SetTheClock), (8, SwitchAdFailures), (10, Draw),
        (2, QuitAndReturn), (2, GetKilled), (60, GetHelp), (4, FindTheMenu),
    ];

    private void ClickAnywhere() => Host.Click(Anywhere());

    private void ClickAControl() => Host.Click(OnAControl());

    private void DoubleClick() => ClickRepeatedly(2);

    private void Hammer() => ClickRepeatedly(_random.Next(3, 12));

    private void DragAnywhere() => Drag(OneIn(2) ? Anywhere() : OnAControl(), Anywhere());

    /// <summary>Leaves the button down for the next move to cope with.</summary>
    private void PressAndHold() => Pointer.Press(OneIn(2) ? OnABuilding(isOwn: true) : OnAControl());

    private void LongPress()
    {
        var point = OnAControl();
        Pointer.Press(point);
        Host.Step(_random.Next(30, 150));
        Pointer.Release(point);
    }

    private void TurnWheel()
    {
        Pointer.Move(Anywhere());
        Pointer.TurnWheel(_random.Next(-6, 7));
    }

    private void SendFighters() => Drag(OnABuilding(isOwn: true), OnABuilding(isOwn: OneIn(4)));

    private void UseAPanel()
    {
        Host.Click(OnABuilding(isOwn: true));
        Host.Step(_random.Next(20));
        // Looked up only after the steps, which may have opened the panel or ended the battle.
        var buttons = IsInBattle ? _game.Level.SceneObject.FindAllInChildren<Button>() : [];
        Host.Click(buttons is [] ? Anywhere() : _game.PointOf(Pick(buttons)));
    }

    /// <summary>
    /// W, L and T can come from either branch, so each has about 14% (1/9 + 2/3 × 1/26), any other
    /// letter under 3%.
    /// </summary>
    private void PressAKey() => Host.Engine.Keys.Press(OneIn(3) ? Pick(['W', 'L', 'T']) : (char)_random.Next('A', 'Z' + 1));

    private void Wait() => Host.Step(_random.Next(180));

    private void SitThroughAnAd() => Host.Run(Host.Engine.Scenes.Find("Finish ad") is null ? 0f : 3.1f);

    private void Stutter() => Host.Step(_random.Next(1, 5), Pick([0f, 0.001f, 0.1f, 0.33f, 5f]));

    private void LookAway()
    {
        Host.Engine.SetFocus(false);
        // Time passes while the focus is away, and one time in four the clock also jumps, perhaps
        // backwards.
        _clock.Advance(AnyTime());
        if (OneIn(4))
        {
            SetTheClock();
        }

        Host.Engine.SetFocus(true);
    }

    /// <summary>
    /// AnyTime ends near 316,000 seconds, 3.7 days, so the factor 300 reaches about three years
    /// either way. Two picks in three keep the factor at 1 or -1.
    /// </summary>
    private void SetTheClock() => _clock.UtcNow += AnyTime() * Pick([1, -1, 1, -1, 300, -300]);

    private void SwitchAdFailures()
    {
        const float LongestRetryDelay = 70f;
        // Must read the old flag before the next line overwrites it. If loading failed until now
        // at time 100, Check excuses missing ads until 170; otherwise an earlier deadline stands.
        _adsBackAt = _game.Mediation.FailsToLoad ? Time.Now + LongestRetryDelay : _adsBackAt;
        (_game.Mediation.FailsToLoad, _game.Mediation.FailsToDisplay) = (OneIn(4), OneIn(4));
    }

    private void Draw() => Host.Capture(_random.Next(20, 120)).Dispose();

    /// <summary>
    /// Quitting comes first, so that what the game stores on its way out is in the copy Relaunch
    /// takes. GetKilled leaves that step out.
    /// </summary>
    private void QuitAndReturn()
    {
        Host.Engine.Quit();
        Relaunch();
    }

    private void GetKilled() => Relaunch();

    /// <summary>Chance alone would never finish the tutorial or win a match. The game still finds the result by itself.</summary>
    private void GetHelp()
    {
        if (_game.IsInTutorial)
        {
            // PressAndHold may have left the button down.
            Pointer.Release(Pointer.Position);
            _game.PressOn();
        }
        else if (IsInBattle)
        {
            // A stored count of 4 or 8 gets a push towards defeat, 5, 6 or 7 one towards victory.
            var isFavoured = Prefs.GetInt("absolute-try-num") % 4 != 0;
            // OneIn is drawn per rival building, so about a quarter of them keep their owner.
            foreach (var building in _game.Level.Buildings.Where(building => !building.IsFirstPlayer && isFavoured && !OneIn(4)))
            {
                building.DebugSetOwnerPlayer();
            }

            foreach (var building in _game.Level.Buildings.Where(building => building.IsFirstPlayer && !isFavoured))
            {
                building.RemovePopulation(building.CurrentPopulation);
            }

            Host.Run(3f);
        }
    }

    private void FindTheMenu()
    {
        Pointer.Release(Pointer.Position);
        Host.Step(3);
        _game.ReturnToMenu();
    }

    private void ClickRepeatedly(int times)
    {
        var point = OnAControl();
        for (var i = 0; i < times; i++)
        {
            Host.Click(point);
            // Next(1) is 0, so half the gaps have no frame between clicks; the others have 0 to
            // 14.
            Host.Step(_random.Next(OneIn(2) ? 1 : 15));
        }
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Pointer.Press(from);
        // With 4 steps the pointer visits 0, 1/4, 1/2 and 3/4 of the way, and the release supplies
        // the end. With 0 steps it jumps there without a move.
        for (int step = 0, steps = _random.Next(8); step < steps; step++)
        {
            Pointer.Move(Vector2.Lerp(from, to, (float)step / steps));
            Host.Step();
        }

        Pointer.Release(to);
        Host.Step(3);
    }

    /// <summary>In a battle it seldom goes for a button: the only one there would end every match at once.</summary>
    private Vector2 OnAControl() =>
        (IsInBattle && !OneIn(40)) || Host.ReachableButtons() is not [_, ..] buttons ? Anywhere() : Host.CenterOf(Pick(buttons));

    /// <summary>
    /// Searches the loaded scenes instead of the level, so it also works where no building exists
    /// and then falls back to any point. Not own means anyone else's, or nobody's.
    /// </summary>
    private Vector2 OnABuilding(bool isOwn) =>
        Array.FindAll(Host.Engine.Scenes.FindAll<Building>(), building => building.IsFirstPlayer == isOwn) is [_, ..] buildings
            ? _game.PointOf(Pick(buildings))
            : Anywhere();
}
