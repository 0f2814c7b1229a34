/*
 * Turns the engine's callbacks into short step names passed to one delegate, so that a test can
 * record them or act on one of them through On.
 */
namespace Korvane.Engine.Tests;

/// <summary>Reports each step of its life by name.</summary>
public class StepProbe(Action<string> report) : Component
{
    /// <summary>
    /// Runs the action whenever the named step is reached, and ignores the others. The name has to
    /// match a reported one exactly, since a misspelt name raises no error and the action is just
    /// not run.
    /// </summary>
    public static StepProbe On(string step, Action action) => new(reached =>
    {
        if (reached == step)
        {
            action();
        }
    });

    protected override void OnCreate() => report("create");

    protected override void OnEnable() => report("enable");

    protected override void OnStart() => report("start");

    protected override void OnPhysicsStep() => report("physics");

    protected override void OnUpdate() => report("update");

    protected override void OnLateUpdate() => report("late");

    protected override void OnDisable() => report("disable");

    protected override void OnDestroy() => report("destroy");

    protected override void OnFocusChanged(bool hasFocus) => report(hasFocus ? "focus" : "blur");

    protected override void OnQuit() => report("quit");
}
