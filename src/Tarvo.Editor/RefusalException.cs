namespace Tarvo.Editor;

/// <summary>The tool cannot do what it was asked, and has changed nothing. The message is one line, fit to show.</summary>
internal sealed class RefusalException(string message) : Exception(message);
