/*
 * Passes a tab's click to the UIStore found among its parents, with the tab's page index, and
 * takes back from it the selected state and the alert.
 */
namespace Tarvo.Screens;

/// <summary>A tab of the store above it. Its caption takes whichever of the two colours its image has not.</summary>
public sealed class UIPageButton(
    SceneObject alert, int pageIndex = 1, Color? selectedColor = null, Color? notSelectedColor = null) : Component
{
    private readonly SceneObject _alert = alert;
    /// <summary>
    /// Position of the page in both UIStore.PageButtons and UIStore.Filters.
    /// </summary>
    private readonly int _pageIndex = pageIndex;
    private readonly Color _selectedColor = selectedColor ?? Color.White;
    private readonly Color _notSelectedColor = notSelectedColor ?? new Color(0.5f, 0.5f, 0.5f);
    private Image _image = null!;
    private Label? _caption;
    private UIStore _store = null!;

    public void OnButtonClick() => _store.OpenPage(_pageIndex, withoutEffect: false);

    /// <summary>
    /// Swapping the colours keeps the caption distinct from its image; a tab without a label just
    /// skips the caption.
    /// </summary>
    public void Select(bool isSelected)
    {
        _image.Color = isSelected ? _selectedColor : _notSelectedColor;
        _caption?.Color = isSelected ? _notSelectedColor : _selectedColor;
    }

    public void UpdateAlert(bool isShown) => _alert.SetActive(isShown);

    protected override void OnCreate()
    {
        _image = SceneObject.Get<Image>();
        _caption = SceneObject.FindInChildren<Label>();
        _store = SceneObject.GetInParents<UIStore>();
    }
}
