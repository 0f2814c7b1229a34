namespace Korvane.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The usable buttons on the screen that a click at their centre would reach.</summary>
    public IReadOnlyList<Button> ReachableButtons() => [.. OnScreen<Button>().Where(button => Obstacle(button) is null)];

    /// <summary>The texts of the labels being drawn on screen canvases, whether or not something covers them.</summary>
    public IReadOnlyList<string> VisibleTexts() => [.. VisibleLabels().Select(label => label.Text)];

    /// <inheritdoc cref="VisibleTexts"/>
    public IReadOnlyList<Label> VisibleLabels() =>
        [.. OnScreen<Label>().Where(label => label.Color.A > 0f && !label.Characters.IsEmpty)];

    /// <summary>Whether <see cref="Click(string)"/> would find its control now.</summary>
    public bool CanClick(string nameOrText) => ControlsCalled(nameOrText).Any(control => Obstacle(control) is null);

    /// <summary>The reachable control with that object name or label text; the error says why there is none.</summary>
    public Control FindControl(string nameOrText)
    {
        var candidates = ControlsCalled(nameOrText);
        return candidates.Find(control => Obstacle(control) is null)
            ?? throw Unreachable(nameOrText, candidates is [var first, ..] ? Obstacle(first) : "is not on the screen");
    }

    /// <summary>Clicks the button, toggle or dropdown with that object name or label text, as a player would.</summary>
    public void Click(string nameOrText) => Click(FindControl(nameOrText));

    /// <summary>Clicks a control where it is, too late for a double click, and fails if a player could not.</summary>
    public void Click(Control control)
    {
        RunUntil(() => !Engine.UiInput.IsStrayPress(CenterOf(control)));
        var point = CenterOf(control);
        if (Obstacle(control) is { } obstacle)
        {
            throw Unreachable(control.Name, obstacle);
        }

        Click(point);
    }

    /// <summary>Waits until a control can be reached and no view is moving, then clicks it.</summary>
    public void ClickWhenReady(string nameOrText, float withinSeconds = 10f)
    {
        RunUntil(
            () => CanClick(nameOrText)
                && Engine.Scenes.FindAll<View>().All(view => view.State is ViewState.Hidden or ViewState.Shown),
            withinSeconds,
            $"'{nameOrText}' can be clicked");
        Click(nameOrText);
    }

    /// <summary>The middle of a UI object: a screen point, for one on a screen canvas.</summary>
    public Vector2 CenterOf(Component item)
    {
        Engine.UiInput.ResolveLayouts();
        return item.Transform.ToWorld(item.SceneObject.Rect.Bounds.Center.WithZ()).AsVector2();
    }

    private List<Control> ControlsCalled(string nameOrText) =>
    [
        .. OnScreen<Control>().Where(control => control.Name == nameOrText
            || control.SceneObject.FindAllInChildren<Label>().Any(label => label.Text == nameOrText)),
    ];

    private IEnumerable<T> OnScreen<T>()
        where T : Component
    {
        Engine.UiInput.ResolveLayouts();
        return Engine.Scenes.FindAll<T>().Where(item => item.IsRunning
            && item.SceneObject.FindInParents<Canvas>() is { IsRunning: true, IsOnScreen: true }
            && item.Transform.Scale is { X: not 0f, Y: not 0f }
            && UiTree.CombineGroups(item.Transform).Opacity > 0f);
    }

    private string? Obstacle(Control control)
    {
        var point = CenterOf(control);
        var hit = new Rect(Vector2.Zero, Screen.Size).Contains(point) ? Engine.UiInput.HitAt(point) : null;
        return hit is null ? "is out of the pointer's reach"
            : hit != control.SceneObject ? $"is covered by '{hit.Name}'"
            : control.IsInteractable ? null : "is disabled";
    }

    private InvalidOperationException Unreachable(string name, string? reason) =>
        new($"'{name}' {reason}. Reachable buttons: {string.Join(", ", ReachableButtons().Select(button => button.Name))}.");
}
