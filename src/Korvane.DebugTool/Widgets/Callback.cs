namespace Korvane.DebugTool;

/// <summary>Joins a callback to a control's event.</summary>
internal static class Callback
{
    /// <summary>
    /// The callback hears what the set-up raises by a direct call: an event would log its error and go on, and whoever
    /// registers the widget is the one who can say which member is at fault.
    /// </summary>
    public static void Connect<T>(UiEvent<T> changed, Action<T> callback, Action setUp)
    {
        var raised = new List<T>();
        changed.Add(raised.Add);
        setUp();
        changed.Remove(raised.Add);
        changed.Add(callback);
        raised.ForEach(callback);
    }
}
