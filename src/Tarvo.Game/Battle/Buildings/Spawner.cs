/*
 * Sends units out of a building as pooled fighters, in waves with a pause between them.
 * SpawnAndSend stores the amount, target and path and starts SendWaves, which draws each wave from
 * the building's population just before it leaves, so later waves depend on what is still inside.
 * The fighters of one send share a group. The stored fields last only as long as the send:
 * ForgetSend clears them, and Target throws from then on.
 */
using Korvane.Extensions;

namespace Tarvo.Battle;

/// <summary>Turns a send into waves of fighters that leave its building side by side.</summary>
public sealed class Spawner : Component
{
    /// <summary>
    /// Matches the lanes that fit: LaneOf gives 0.5, 0.75, 0.25, 1 and 0 for the first five, and a
    /// sixth would land at 1.25, beyond the route's edge.
    /// </summary>
    public const float UNITS_PER_WAVE = 5f;
    public const float BURST_WAVES_DELAY = 0.3f;

    private readonly Template<Fighter> _fighter;
    private readonly AsyncFunc _spawnRoutine;
    [Inject] private readonly Container _container = null!;
    [Inject] private readonly ILevelHost _levelController = null!;
    [Inject] private readonly ObjectPool _pool = null!;
    private float _targetAmount;
    private Building? _targetBuilding;
    private Building _selfBuilding = null!;
    private PathNode[] _path = [];

    public Spawner(Template<Fighter> fighter)
    {
        _fighter = fighter;
        _spawnRoutine = new AsyncFunc(this, SendWaves);
    }

    /// <summary>A specimen of the fighters sent from here, which never comes to life.</summary>
    public Fighter Fighter => field ??= _fighter.Draft();

    private Building Target => _targetBuilding ?? throw new InvalidOperationException($"'{Name}' is not sending.");

    public static Vector3[] GetWorld(PathNode[] path) => Polyline.Middle(path);

    /// <summary>The lane of a wave's nth fighter: the middle first, then outwards to the right and to the left in turn.</summary>
    public static float LaneOf(int index) => 0.5f + ((index % 2 == 0 ? -0.25f : 0.25f) * MathF.Ceiling(index * 0.5f));

    /// <summary>Replaces any send in progress. The first wave leaves inside this call.</summary>
    public void SpawnAndSend(int amount, Building target, PathNode[] path)
    {
        // Stopped before the fields change, since a running SendWaves reads them after each pause.
        _spawnRoutine.Stop();
        (_targetAmount, _targetBuilding, _path) = (amount, target, path);
        _spawnRoutine.Start();
    }

    public void StopSending()
    {
        _spawnRoutine.Stop();
        ForgetSend();
    }

    public void BurstWave(int amount, Quaternion rotation, int groupNum)
    {
        for (var i = 0; i < amount; i++)
        {
            CreateEntity(Transform.Position, rotation, Target, LaneOf(i), groupNum);
        }
    }

    public void CreateEntity(Vector3 position, Quaternion rotation, Building target, float step, int groupNum)
    {
        var fighter = _pool.Take(_fighter, position, rotation, _levelController.CurrentLevel?.Transform);
        // A fighter returns itself through its injected pool when it dies, so this has to precede
        // the life that Init begins.
        _container.Inject(fighter.SceneObject);
        fighter.Init(_selfBuilding.Owner, target, step, _path);
        FighterGroupsSystem.AddFighterToGroup(groupNum, fighter);
    }

    protected override void OnCreate() => _selfBuilding = SceneObject.Get<Building>();

    private IEnumerator<Wait> SendWaves()
    {
        var amount = TakeWave();
        var rotation = Rotations.AboutZ(Rotations.Heading(Target.Transform.Position - Transform.Position));
        var group = FighterGroupsSystem.CreateNewGroup(
            GetWorld(_path), Fighter.Speed, _selfBuilding.Owner, Target, _selfBuilding);
        for (; amount > 0; amount = TakeWave())
        {
            BurstWave(amount, rotation, group);
            _targetAmount -= amount;
            // The last wave is followed by a pause as well; then TakeWave asks for 0 units, which
            // ends the loop. A send of 12 that is met in full leaves as 5, 5 and 2.
            yield return Wait.Seconds(BURST_WAVES_DELAY);
        }

        ForgetSend();
    }

    private int TakeWave() => _selfBuilding.RemovePopulation(MathF.Min(_targetAmount, UNITS_PER_WAVE));

    private void ForgetSend() => (_targetAmount, _targetBuilding, _path) = (0f, null, []);
}
