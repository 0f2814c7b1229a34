using Korvane.Extensions;
using Tarvo;
using Tarvo.Battle;

namespace Korvane.Bot.V3;

/// <summary>
/// The simulating bot: at a steady pace it has the <see cref="BotCalculationLogicV3"/> on its object find the best move on a
/// worker, and makes that move when the answer comes.
/// </summary>
public sealed class BotV3(PlayerType owner = PlayerType.Second, Vector2? sendingDelay = null, float startCalculationDelay = 0f)
    : BaseBot
{
    private readonly PlayerType _owner = owner;
    private readonly Vector2 _sendingDelay = sendingDelay ?? Sending.DefaultDelay;
    private readonly float _startCalculationDelay = startCalculationDelay;
    private float _lastCalculationTimestamp;
    private AsyncFunc _decisionRoutine = null!;
    private BotCalculationLogicV3 _logic = null!;
    private BotPresetV3? _preset;

    public enum DecisionType
    {
        Upgrade,
        MakeTower,

        /// <summary>Turn a tower back into a spawner.</summary>
        MakeBuilding,
        Wait,
        Move,
    }

    public override string PresetName => _preset?.Name ?? UnknownPreset;

    public bool IsReadyForNextDecision => Time.Now - _lastCalculationTimestamp >= _preset!.WaitTimeBetweenDecisions;

    public override void SetPreset(BasePreset? preset)
    {
        _preset = (BotPresetV3?)preset;
        _logic.SetPreset(_preset);
    }

    public override void Initialize() => _decisionRoutine.Start();

    public override void SetBuildings(Building[] buildings) => _logic.Initialize(_owner, buildings);

    /// <summary>A calculation under way runs to its end, but nobody waits for it any more.</summary>
    public override void Stop()
    {
        _decisionRoutine.Stop();
        StopAllRoutines();
    }

    public void ExecuteDecision(Decision decision)
    {
        // The battle went on while the worker thought, and a change to a lost building would be paid by its captor.
        var stillOwn = decision.Subject?.IsHeldBy(_owner) == true ? decision.Subject : null;
        switch (decision.Type)
        {
            case DecisionType.Upgrade:
                stillOwn?.Upgrade();
                break;
            case DecisionType.MakeTower:
                stillOwn?.MakeTower();
                break;
            case DecisionType.MakeBuilding:
                stillOwn?.MakeSpawner();
                break;
            case DecisionType.Move:
                Move(decision.Objects!, decision.Subject!);
                break;
            case DecisionType.Wait:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(decision), decision.Type, null);
        }
    }

    public void Move(Building[] sources, Building target) => StartRoutine(Sending.InTurn(sources, target, _owner, _sendingDelay));

    protected override void OnCreate()
    {
        _logic = SceneObject.Get<BotCalculationLogicV3>();
        _decisionRoutine = new AsyncFunc(this, Decide);
    }

    private IEnumerator<Wait> Decide()
    {
        yield return Wait.Seconds(_startCalculationDelay);
        _lastCalculationTimestamp = Time.Now;
        while (true)
        {
            yield return Wait.Until(() => IsReadyForNextDecision);
            _lastCalculationTimestamp = Time.Now;
            var calculation = _logic.Calculate();
            yield return Wait.Until(() => calculation.IsCompleted);
            ExecuteDecision(calculation.GetAwaiter().GetResult());
        }
    }

    /// <summary>A move on live buildings: the building to change or send to, and for a send the buildings that send.</summary>
    public readonly record struct Decision(Building? Subject, DecisionType Type, Building[]? Objects = null);
}
