namespace Korvane.DebugTool;

/// <summary>A component of the overlay that signs its log lines with its full type name.</summary>
public abstract class DebugToolBehaviour : Component
{
    protected void Log(string message) => Engine.Log.Info(Signed(message), this);

    protected void Warn(string message) => Engine.Log.Warning(Signed(message), this);

    protected void Err(string message) => Err(message, this);

    protected void Err(string message, object context) => Engine.Log.Error(Signed(message), context);

    private string Signed(string message) => $"[{GetType().FullName}] {message}";
}
