namespace Korvane.Engine;

/// <summary>Toggles of which at most one is on. A click cannot turn that one off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    internal void Join(Toggle toggle) => _toggles.Add(toggle);

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != chosen)
            {
                _toggles[i].IsOn = false;
            }
        }
    }
}
