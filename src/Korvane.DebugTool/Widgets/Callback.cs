namespace Korvane.DebugTool;

/// <summary>Joins a callback to a control's event.</summary>
internal static class Callback
{
    /// <summary>
    /// The callback takes its place among the event's listeners at once, so that it runs before any that the set-up adds.
    /// What the set-up raises it hears afterwards, by a direct call: an event would log its error and go on, and whoever
    /// registers the widget is the one who can say which member is at fault.
    /// </summary>
    public static void Connect<T>(UiEvent<T> changed, Action<T> callback, Action setUp)
    {
        List<T>? raised = [];
        changed.Add(value =>
        {
            if (raised is null)
            {
                callback(value);
            }
            else
            {
                raised.Add(value);
            }
        });

        var heard = raised;
        setUp();
        raised = null;
        heard.ForEach(callback);
    }
}
