namespace Korvane.DebugTool;

/// <summary>Hands one button to the scene's <see cref="CommonBinder"/> at its start.</summary>
public sealed class ButtonBinder(ButtonBinderInfo button) : DebugToolBehaviour
{
    private readonly ButtonBinderInfo _button = button;

    protected override void OnStart() => SceneSet.Current.Find<CommonBinder>()!.BindButton(_button);
}
