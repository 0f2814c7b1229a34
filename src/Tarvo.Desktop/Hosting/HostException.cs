namespace Tarvo.Desktop;

/// <summary>The program cannot go on, for a reason that the player can mend. The message is one line, fit to show.</summary>
public sealed class HostException(string message, Exception? cause = null) : Exception(message, cause);
