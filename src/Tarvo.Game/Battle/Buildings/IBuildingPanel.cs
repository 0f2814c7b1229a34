namespace Tarvo.Battle;

/// <summary>The panel of buttons that a building opens and closes.</summary>
public interface IBuildingPanel
{
    /// <summary>True from the end of an opening to the end of the next closing.</summary>
    bool IsVisible { get; }

    void Show(bool isInstant);

    void Hide(bool isInstant);
}
