namespace Korvane.DebugTool;

/// <summary>Hands one toggle to the scene's <see cref="CommonBinder"/> at its start.</summary>
public sealed class ToggleBinder(ToggleBinderInfo toggle) : DebugToolBehaviour
{
    private readonly ToggleBinderInfo _toggle = toggle;

    protected override void OnStart() => SceneSet.Current.Find<CommonBinder>()!.BindToggle(_toggle);
}
