namespace Korvane.Engine;

/// <summary>The rules that drawing, hit-testing and layout share as they walk a canvas.</summary>
internal static class UiTree
{
    /// <summary>Whether a child is walked along with its parent: one with a canvas of its own is left to that.</summary>
    public static bool SharesCanvas(SceneObject child) => child.IsActive && child.Find<Canvas>() is null;

    public static bool IsCollapsed(SceneObject item) => item.Transform.LocalScale is { X: 0f } or { Y: 0f };

    /// <summary>What the groups on and above an object come to.</summary>
    public static (float Opacity, bool BlocksInput) CombineGroups(Transform? from)
    {
        var (opacity, blocksInput) = (1f, true);
        for (var each = from; each is not null; each = each.Parent)
        {
            var components = each.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Group { IsRunning: true } group)
                {
                    opacity *= group.Opacity;
                    blocksInput &= group.BlocksInput;
                }
            }
        }

        return (opacity, blocksInput);
    }

    public static T? Running<T>(SceneObject item)
        where T : class
    {
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is T match && item.Components[i].IsRunning)
            {
                return match;
            }
        }

        return null;
    }
}
