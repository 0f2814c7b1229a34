using Korvane.Extensions;
using Tarvo.Battle;

namespace Tarvo.Match;

/// <summary>Draws the route that a send would take, node by node over a fixed time, as a smoothed line.</summary>
/// <param name="lineRenderer">On a child object, beside the component that smooths it.</param>
/// <param name="pathDrawingDurationSec">How long a whole route takes, whatever its length.</param>
/// <param name="pointsOnPath">The line passes through one node in so many.</param>
public sealed class TargetPath(LineRenderer lineRenderer, float pathDrawingDurationSec = 1f, int pointsOnPath = 4) : Component
{
    private const float MiddleLane = 0.5f;

    private readonly LineRenderer _lineRenderer = lineRenderer;
    private readonly float _pathDrawingDurationSec = pathDrawingDurationSec;
    private readonly int _pointsOnPath = pointsOnPath;
    [Inject] private readonly GameplayController _gameplayController = null!;
    private AsyncFunc<PathNode[]> _createPathRoutine = null!;
    private CurvedLineRenderer _curvedLineRenderer = null!;

    public void Visualize(Building lastSelectedSourceBuilding, Building lastSelectedTargetBuilding) =>
        _createPathRoutine.Start(lastSelectedSourceBuilding.GetPath(lastSelectedTargetBuilding));

    public void Hide()
    {
        _createPathRoutine.Stop();
        _lineRenderer.PointCount = 0;
        _lineRenderer.IsEnabled = false;
    }

    protected override void OnCreate()
    {
        _createPathRoutine = new AsyncFunc<PathNode[]>(this, CreatePath);
        _curvedLineRenderer = SceneObject.GetInChildren<CurvedLineRenderer>();
    }

    protected override void OnStart() => _gameplayController.GameStopped += OnGameStopped;

    protected override void OnDestroy() => _gameplayController.GameStopped -= OnGameStopped;

    private IEnumerator<Wait> CreatePath(PathNode[] path)
    {
        _lineRenderer.Transform.DestroyAllChildren();
        _lineRenderer.PointCount = 0;
        _lineRenderer.IsEnabled = true;

        var step = _pathDrawingDurationSec / path.Length;
        var start = Time.Now;
        for (var i = 0; i < path.Length; i++)
        {
            while (Time.Now - start < (i + 1) * step)
            {
                yield return Wait.NextFrame;
            }

            if (i % _pointsOnPath == 0 || i == path.Length - 1)
            {
                var point = _lineRenderer.SceneObject.AddChild("LinePoint").Add(new CurveKnot());
                point.Transform.Position = path[i].GetPointByStep(MiddleLane);
                _curvedLineRenderer.Rebuild();
            }
        }
    }

    private void OnGameStopped(GameplayController.StopType type) => Hide();
}
