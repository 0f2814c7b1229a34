using System.Runtime.InteropServices;

namespace Tarvo.Battle;

/// <summary>Moves all living fighters in one job a frame, and then lets them arrive.</summary>
public sealed class FighterMovementSystem : Component
{
    private const float RotationSpeed = 10f;
    private const float LinearSpeed = 2.5f;

    private readonly List<Fighter> _fighters = [];
    private readonly List<Transform> _transforms = [];
    private readonly List<Vector3> _destinations = [];
    [Inject] private readonly ILevelHost _levelController = null!;

    /// <summary>The living fighters, oldest first.</summary>
    public IReadOnlyList<Fighter> Fighters => _fighters;

    public void MoveFighters()
    {
        _destinations.Clear();
        foreach (var fighter in _fighters)
        {
            _destinations.Add(fighter.GetWaypoint());
        }

        TransformJob.Run(new MovingJob(_destinations, RotationSpeed, LinearSpeed, Time.Delta), _transforms);

        // An arrival shortens the list, so the fighter after it has its turn in the next frame.
        for (var i = 0; i < _fighters.Count; i++)
        {
            _fighters[i].CheckDestination();
        }
    }

    protected override void OnCreate()
    {
        Fighter.FighterCreated += OnFighterCreated;
        Fighter.FighterDied += OnFighterDied;
        _levelController.LevelChanged += OnLevelChanged;
        _levelController.LevelDestroyed += OnLevelDestroyed;
    }

    protected override void OnUpdate() => MoveFighters();

    protected override void OnDestroy()
    {
        Fighter.FighterCreated -= OnFighterCreated;
        Fighter.FighterDied -= OnFighterDied;
        _levelController.LevelChanged -= OnLevelChanged;
        _levelController.LevelDestroyed -= OnLevelDestroyed;
    }

    private void OnFighterCreated(Fighter fighter)
    {
        _fighters.Add(fighter);
        _transforms.Add(fighter.Transform);
    }

    private void OnFighterDied(Fighter fighter)
    {
        // By reference: a search through Equals is several times slower, and a big battle has many deaths a frame.
        var fighters = CollectionsMarshal.AsSpan(_fighters);
        for (var i = 0; i < fighters.Length; i++)
        {
            if (fighters[i] == fighter)
            {
                _fighters.RemoveAt(i);
                _transforms.RemoveAt(i);
                return;
            }
        }
    }

    private void OnLevelChanged(LevelInfo level) => OnLevelDestroyed();

    private void OnLevelDestroyed()
    {
        _fighters.Clear();
        _transforms.Clear();
    }

    /// <summary>One frame's step of each fighter towards its next point. The arrival tolerance absorbs any overshoot.</summary>
    public readonly record struct MovingJob(List<Vector3> Destinations, float RotationSpeed, float LinearSpeed, float DeltaTime)
        : ITransformJob
    {
        public void Execute(int index, Transform transform)
        {
            var position = transform.Position;
            var direction = (Destinations[index] - position).Direction();
            var heading = Rotations.AboutZ(Rotations.Heading(direction));
            transform.Rotation = Quaternion.Slerp(transform.Rotation, heading, MathF.Min(RotationSpeed * DeltaTime, 1f));
            transform.Position = position + (direction * LinearSpeed * DeltaTime);
        }
    }
}
