namespace Korvane.DebugTool;

/// <summary>Hands one slider to the scene's <see cref="CommonBinder"/> at its start.</summary>
public sealed class RangeBinder(RangeBinderInfo range) : DebugToolBehaviour
{
    private readonly RangeBinderInfo _range = range;

    protected override void OnStart() => SceneSet.Current.Find<CommonBinder>()!.BindRange(_range);
}
