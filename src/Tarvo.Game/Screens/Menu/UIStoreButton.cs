using Korvane.SkinSystem;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Marks the menu's store button while there is a skin that the player could buy.</summary>
public sealed class UIStoreButton(SceneObject mark) : Component
{
    private readonly SceneObject _mark = mark;
    [Inject] private readonly Economy _economy = null!;
    [Inject] private readonly SkinSystem _skinSystem = null!;

    /// <summary>Refreshes the mark. The screen calls this when it has reason to; it is not the per-frame step.</summary>
    public new void OnUpdate() => _mark.SetActive(_economy.IsAnyWithinReach(_skinSystem.GetSkins()));
}
