/*
 * Times the decisions of both bots on boards that are set up once and not stepped between runs.
 * SetUp keeps one snapshot of each board, so Calculate and CalculateUnderFire time the search
 * alone, while TakeSnapshot times the copying of the board into a calculation.
 */
using BenchmarkDotNet.Attributes;
using Korvane.Bot.V2;
using Korvane.Bot.V3;
using Tarvo.Tests;

namespace Tarvo.Bench;

/// <summary>One decision of each driven generation on <see cref="NearlyWonField"/>, among about 13,300 candidates.</summary>
public class BotBenchmarks
{
    private TestField _field = null!;
    private BotV2 _scoring = null!;
    private BotCalculationLogicV3 _planner = null!;
    private Calculation _calculation = null!;
    private Calculation _calculationUnderFire = null!;

    [GlobalSetup]
    public void SetUp()
    {
        // This field is disposed before the next is created, since a process runs one engine at a
        // time. Only its snapshot lives on, for CalculateUnderFire.
        using (var underFire = NearlyWonField.Create(isHoldoutATower: true))
        {
            _calculationUnderFire = underFire.AddPlanner().TakeSnapshot();
        }

        _field = NearlyWonField.Create();
        _planner = _field.AddPlanner();
        _calculation = _planner.TakeSnapshot();
        _scoring = _field.Host.Add(new BotCalculationLogic()).SceneObject.Add(new BotV2());
        _scoring.SetBuildings(_field.Buildings);
        _scoring.SetPreset(new BotPreset());
    }

    [GlobalCleanup]
    public void CleanUp() => _field.Dispose();

    [Benchmark]
    public void ScoringTick()
    {
        _scoring.FillWeights();
        _scoring.SelectDecision();
    }

    [Benchmark]
    public Calculation TakeSnapshot() => _planner.TakeSnapshot();

    [Benchmark]
    public Command Calculate() => _calculation.FindBestCommand();

    [Benchmark]
    public Command CalculateUnderFire() => _calculationUnderFire.FindBestCommand();
}
