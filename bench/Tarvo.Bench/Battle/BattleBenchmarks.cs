using BenchmarkDotNet.Attributes;
using Tarvo.Battle;
using Tarvo.Scenes;
using Tarvo.Tests;

namespace Tarvo.Bench;

/// <summary>
/// A frame of a four-sided battle between twelve buildings, four of them towers. Each side streams up and down its own column,
/// past a hostile tower, and raids its neighbour. Whoever dies or arrives is replaced, so births and deaths are in the figure.
/// </summary>
public class BattleBenchmarks
{
    private const int Sides = 4;
    private const int FramesInFlight = 480;
    private const int RaidEvery = 21;

    private TestField _field = null!;
    private ObjectPool _pool = null!;
    private int _sent;

    [Params(2_000, 10_000)]
    public int Fighters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        BuildingLayout[] buildings = [.. Enumerable.Range(0, Sides).SelectMany(Column)];
        _field = new TestField(TestField.Design(new LevelLayout { CameraFactor = 1.4f, Buildings = buildings }));
        _pool = _field.Scene.Container.Resolve<ObjectPool>();
        _field.StartMatch();
        for (var frame = 0; frame < 3 * FramesInFlight; frame++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        // Only so many a frame, so that they spread out along the routes.
        var missing = Math.Min(Fighters - _pool.TakenCount, (2 * Fighters / FramesInFlight) + 1);
        for (var i = 0; i < missing; i++)
        {
            Release(_sent++);
        }

        _field.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var (inFlight, errors) = (_pool.TakenCount, _field.Host.Log.Errors);
        _field.Dispose();
        if (inFlight < Fighters * 0.97f || errors.Count > 0)
        {
            throw new InvalidOperationException($"The battle ended with {inFlight} in flight. {errors.FirstOrDefault()}");
        }
    }

    private static BuildingLayout[] Column(int column)
    {
        var (x, side, next) = ((column * 5f) - 8f, (PlayerType)(column + 1), (PlayerType)(((column + 1) % Sides) + 1));
        return
        [
            TestField.Spawner($"south{column}", x, -11f, side, 1_000_000),
            TestField.Spawner($"north{column}", x, 11f, side, 1_000_000),
            TestField.Tower($"tower{column}", x + 2f, 0f, next, 10, level: column),
        ];
    }

    private void Release(int serial)
    {
        var (column, end) = (serial % Sides, serial / Sides % 2);
        var targetColumn = serial % RaidEvery == 0 ? column ^ 1 : column;
        var (source, target) = (_field.Buildings[(3 * column) + end], _field.Buildings[(3 * targetColumn) + 1 - end]);
        var fighter = _pool.Take(
            FighterTemplate.Fighter, source.Transform.Position, Quaternion.Identity, _field.CurrentLevel.Transform);
        _field.Scene.Container.Inject(fighter.SceneObject);
        fighter.Init(source.Owner, target, Spawner.LaneOf(serial % 5), source.GetPath(target));
    }
}
