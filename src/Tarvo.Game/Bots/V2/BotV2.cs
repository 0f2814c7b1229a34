/*
 * Runs the scoring bot's decision loop. When nothing is queued, a pass has the calculation
 * component weigh all candidates and queues the heaviest; it then carries out the queued decision
 * and pauses. The preset must be set before Initialize starts the loop, which reads it for the
 * weights and the pause. Sends run as routines of their own beside the loop.
 */
using Korvane.Extensions;
using Tarvo;
using Tarvo.Battle;

namespace Korvane.Bot.V2;

/// <summary>
/// The scoring bot: at a steady pace it weighs every possible move and makes the heaviest. Needs a
/// <see cref="BotCalculationLogic"/> on its object.
/// </summary>
public sealed class BotV2(PlayerType owner = PlayerType.Second, Vector2? sendingDelay = null) : BaseBot
{
    private readonly PlayerType _owner = owner;
    private readonly Vector2 _sendingDelay = sendingDelay ?? Sending.DefaultDelay;
    private readonly Queue<Decision> _decisionsQueue = new();
    private readonly List<Decision> _weights = [];
    private AsyncFunc _decisionRoutine = null!;
    private Building[] _buildings = [];
    private BotCalculationLogic _logic = null!;
    private BotPreset? _preset;

    public enum DecisionType
    {
        Defence,
        Upgrade,
        Attack,
        MakeTower,

        /// <summary>Turn a tower back into a spawner.</summary>
        MakeBuilding,
        Wait,
    }

    public override string PresetName => _preset?.Name ?? UnknownPreset;

    /// <summary>The candidates of the latest tick.</summary>
    public IReadOnlyList<Decision> Weights => _weights;

    /// <summary>The decision that has been selected and not yet carried out.</summary>
    public Decision? Pending => _decisionsQueue.TryPeek(out var decision) ? decision : null;

    public override void SetPreset(BasePreset? preset)
    {
        // The cast comes first, so a preset of another generation throws before the bot or its
        // logic has changed.
        _preset = (BotPreset?)preset;
        _logic.SetPreset(_preset);
    }

    public override void Initialize()
    {
        // Drops any decision left from before, so that the first pass weighs the buildings afresh.
        _decisionsQueue.Clear();
        _decisionRoutine.Start();
    }

    public override void SetBuildings(Building[] buildings) => _buildings = buildings;

    public override void Stop()
    {
        _decisionRoutine.Stop();
        // Sends started by Move are separate routines, which stopping the decision routine alone
        // does not cover.
        StopAllRoutines();
    }

    public void FillWeights()
    {
        _weights.Clear();
        // Has to precede the calculations, which append to the labels while AddRange reads them.
        Array.ForEach(_buildings, building => building.ClearDebugText());
        // This order settles ties, as the earliest of equal weights wins: defence, attack,
        // upgrade, tower, spawner.
        _weights.AddRange(_logic.CalculateDefence(_owner, _buildings));
        _weights.AddRange(_logic.CalculateAttack(_owner, _buildings));
        _weights.AddRange(_logic.CalculateUpgrade(_owner, _buildings));
        _weights.AddRange(_logic.CalculateMakeTower(_owner, _buildings));
        _weights.AddRange(_logic.CalculateMakeSpawner(_owner, _buildings));
    }

    /// <summary>Queues the heaviest candidate, and of equally heavy ones the earliest.</summary>
    public void SelectDecision()
    {
        _decisionsQueue.Clear();
        // A bot without buildings has no candidates, and MaxBy throws on an empty list of structs.
        if (_weights.Count > 0)
        {
            _decisionsQueue.Enqueue(_weights.MaxBy(decision => decision.Weight));
        }
    }

    public void ExecuteDecision(Decision decision)
    {
        switch (decision.Type)
        {
            case DecisionType.Defence or DecisionType.Attack:
                // Defence and attack candidates carry Objects, the others null. Candidates with
                // the same senders share the array, so it must not be changed.
                Move(decision.Objects!, decision.Subject);
                break;
            case DecisionType.Upgrade:
                decision.Subject.Upgrade();
                break;
            case DecisionType.MakeTower:
                decision.Subject.MakeTower();
                break;
            case DecisionType.MakeBuilding:
                decision.Subject.MakeSpawner();
                break;
            case DecisionType.Wait:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(decision), decision.Type, null);
        }
    }

    /// <summary>
    /// Returns before the send is over. Twelve senders at 0.5 seconds each take 6, so a send can
    /// outlast the default 5 between decisions.
    /// </summary>
    public void Move(Building[] sources, Building target) => StartRoutine(Sending.InTurn(sources, target, _owner, _sendingDelay));

    protected override void OnCreate()
    {
        _logic = SceneObject.Get<BotCalculationLogic>();
        _decisionRoutine = new AsyncFunc(this, Decide);
    }

    private IEnumerator<Wait> Decide()
    {
        while (true)
        {
            if (_decisionsQueue.Count == 0)
            {
                FillWeights();
                SelectDecision();
            }

            if (_decisionsQueue.TryDequeue(out var decision))
            {
                ExecuteDecision(decision);
            }

            // Reached even when nothing was decided, since the endless loop gives back control
            // only here.
            yield return Wait.Seconds(_preset!.WaitTimeBetweenDecisions);
        }
    }

    /// <summary>A possible move: the building to defend, attack or change, and for a send the buildings that send.</summary>
    public readonly record struct Decision(Building Subject, DecisionType Type, float Weight, Building[]? Objects = null);
}
