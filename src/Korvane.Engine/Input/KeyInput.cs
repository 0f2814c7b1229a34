namespace Korvane.Engine;

/// <summary>The letter keys. They are for developers: outside a development build no press gets through.</summary>
public sealed class KeyInput
{
    private readonly bool _isEnabled;
    private HashSet<char> _pending = [];
    private HashSet<char> _pressed = [];

    internal KeyInput(bool isEnabled) => _isEnabled = isEnabled;

    public static KeyInput Current => GameEngine.Current.Keys;

    /// <summary>Whether a letter went down in this frame, in either case.</summary>
    public bool WasPressed(char letter) => _pressed.Contains(char.ToUpperInvariant(letter));

    public void Press(char letter)
    {
        if (_isEnabled)
        {
            _pending.Add(char.ToUpperInvariant(letter));
        }
    }

    internal void BeginFrame()
    {
        (_pressed, _pending) = (_pending, _pressed);
        _pending.Clear();
    }
}
