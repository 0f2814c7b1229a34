/*
 * Runs the game engine without a window and checks that SpareMemory calls the allocator only when
 * it is asked between frames, and once for a trigger. A case is a pair of actions looked up by
 * name: the first sets the scene, and whatever it provokes is carried out and cleared from the
 * log; the second must cause no allocator call by itself, and two requests after it give the
 * count. xUnit creates a new instance for each case, so the engine and the log start fresh.
 */
using SkiaSharp;
using Tarvo.Match;
using Tarvo.Scenes;
using Tarvo.Services;

namespace Tarvo.Desktop.Tests;

public sealed class SpareMemoryTests : IDisposable
{
    private static readonly (int Width, int Height) FirstSize = (540, 960);
    private static readonly (int Width, int Height) NewSize = (740, 960);

    /// <summary>What comes before, what happens then, and how many times memory is handed back for it.</summary>
    private static readonly Dictionary<string, (Action<SpareMemoryTests> Before, Action<SpareMemoryTests> Then, int HandBacks)>
        Cases = new()
        {
            ["the window takes a new size"] = (_ => { }, test => test.Draw(NewSize), 1),
            ["the window settles while no frame is drawn"] = (test => test.Draw(NewSize), test => test.Settle(), 1),
            ["a level is built"] = (test => test.BootReturningPlayer(), test => test.RunUntilALevelIsBuilt(), 1),
            ["frames are drawn at the first size for a second"] = (_ => { }, test => test.DrawFrames(60, FirstSize), 0),
        };

    private readonly HeadlessHost _host = new();
    private readonly LocalMediationService _mediation = new();
    private readonly AllocatorLog _allocator = new();
    private readonly SpareMemory _spareMemory;

    public SpareMemoryTests()
    {
        _spareMemory = new SpareMemory(_host.Engine, _allocator);

        // The first size that the window is drawn at is no change.
        Draw(FirstSize);
    }

    /// <summary>
    /// Theory data is static while the actions need a test instance, so only the names are passed.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Memory_is_handed_back_between_frames_once_after_any_trigger_and_never_without_one(string name)
    {
        var (before, then, handBacks) = Cases[name];
        before(this);
        // In the settling case, the resize drawn beforehand asks for a hand-back of its own. It is
        // used up here, so that the 1 counted below comes from settling alone.
        _spareMemory.HandBackIfAsked();
        _allocator.Calls.Clear();

        then(this);
        // An entry here would mean that memory was handed back within the trigger itself.
        Assert.Empty(_allocator.Calls);
        _spareMemory.HandBackIfAsked();
        // The second request must find nothing left to do; a trigger that was not used up would
        // count 2.
        _spareMemory.HandBackIfAsked();

        Assert.Equal(handBacks, _allocator.HandBacks);
    }

    public void Dispose()
    {
        _host.Dispose();
        _mediation.Dispose();
    }

    private void Draw((int Width, int Height) size)
    {
        // This canvas discards what is drawn, so only the size passed to the engine matters.
        using var canvas = new SKNoDrawCanvas(size.Width, size.Height);
        _host.Engine.Draw(canvas, size.Width, size.Height);
    }

    private void DrawFrames(int count, (int Width, int Height) size)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _host.Step();
            Draw(size);
        }
    }

    // The window has kept its size for half a second, while the game stood still and drew nothing.
    private void Settle()
    {
        _host.Clock.Advance(TimeSpan.FromSeconds(0.5));
        _host.Engine.SettleWindowSize();
    }

    private void RunUntilALevelIsBuilt() => _host.RunUntil(() => LevelController.IsFirstLoaded);

    private void BootReturningPlayer()
    {
        // Stored before the boot, so that the game starts with the tutorial already completed.
        _host.Store.SetInt("cons", 1);
        _host.Store.SetInt(Tutorial.CompletedKey, 1);
        Game.Boot(_host.Engine, new GameServices
        {
            Analytics = new NoAnalytics(),
            Mediation = _mediation,
            ConsentPlatform = new LocalConsentPlatform(),

            // Nobody answers here, so the check for a connection fails at once.
            ConnectivityAddress = new Uri("http://127.0.0.1:0/"),
        });
    }

    private sealed class NoAnalytics : IAnalyticsService
    {
        public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
        {
        }
    }
}
