/*
 * Runs the store: fills a page with cells, follows the selection and sells skins. Initialize
 * starts each visit and Close empties it. SelectElement and currency changes both lead to
 * UpdateAll, which first settles the preview, the worn skin and the offered action, then refreshes
 * the cells. A sale unlocks the skin in OpenCurrent and then spends the currency. All this turns
 * on _selectedInTab, which is null after Clear until a cell is clicked or Fill meets a worn skin.
 */
using Korvane.Currency;
using Korvane.Extensions;
using Korvane.SkinSystem;
using Tarvo.Progression;
using Tarvo.Services;
using static System.FormattableString;

namespace Tarvo.Screens;

/// <summary>Shows the catalogue page by page. A chosen skin is worn if it is owned, and else offered.</summary>
public sealed class UIStore(float fillingDelay = 0.1f) : Component
{
    private readonly float _fillingDelay = fillingDelay;
    private readonly List<UIStoreElement> _elements = [];
    [Inject] private readonly SkinSystem _skinSystem = null!;
    [Inject] private readonly Container _container = null!;
    [Inject] private readonly UIPreviewer _previewer = null!;
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    [Inject] private readonly Economy _economy = null!;
    [Inject] private readonly Advertisement _advertisement = null!;
    private int _currentPage;
    private UIStoreElement? _selectedInTab;
    private Currency _soft = null!;
    private bool _isFilled;
    /// <summary>
    /// Colour for the pictures of cells yet to be filled. It follows the last colour skin selected,
    /// even one not owned, until Initialize resets it to the current one.
    /// </summary>
    private ColorSkin _currentColor = null!;

    public required IReadOnlyList<UIPageButton> PageButtons { get; init; }

    public required IReadOnlyList<Filter> Filters { get; init; }

    /// <summary>The window whose content holds the cells.</summary>
    public required ScrollView Cells { get; init; }

    public required Template<UIStoreElement> ElementTemplate { get; init; }

    public required View BuyButton { get; init; }

    public required View WatchAdsAndBuyButton { get; init; }

    public required View PlayToUnlockInfo { get; init; }

    public required Label BuyButtonText { get; init; }

    public required Label WatchAdsOldText { get; init; }

    public required Label WatchAdsNewText { get; init; }

    public void Initialize()
    {
        Clear();
        _currentColor = _skinSystem.GetCurrent<ColorSkin>();
        OpenLastActivePage();
        UpdateTabAlert();
    }

    public void Close() => Clear();

    public void OpenPage(int index, bool withoutEffect)
    {
        // A click on the open page's tab does nothing. Clear resets _isFilled, which lets
        // Initialize fill that same page again.
        if (index == _currentPage && _isFilled)
        {
            return;
        }

        for (var page = 0; page < PageButtons.Count; page++)
        {
            PageButtons[page].Select(page == index);
        }

        Clear();
        Fill(_skinSystem.GetSkins(Filters[index]), withoutEffect);
        _currentPage = index;
    }

    public void SelectElement(UIStoreElement cell)
    {
        _selectedInTab?.Deselect();
        _selectedInTab = cell;
        cell.Select();
        _currentColor = cell.Skin as ColorSkin ?? _currentColor;
        UpdateAll();
    }

    public void OnBuyButtonClick()
    {
        if (_selectedInTab?.Skin is { IsForSale: true } skin && _soft.IsEnough(skin.Cost))
        {
            // Unlocking comes first, so that any update raised by the spending finds the skin
            // owned, and not one the player can no longer afford.
            OpenCurrent(skin, "specific_currency");
            _soft.Spend(skin.Cost);
        }
    }

    public void OnWatchAdsAndBuyButtonClick()
    {
        if (_selectedInTab?.Skin is { IsForSale: true } skin && _economy.IsEnoughWithLimit(skin.Cost))
        {
            // The skin is captured now, so the reward goes to it even if another cell is selected
            // while the video runs.
            _advertisement.ShowRewardedVideo(() => OnWatchAdsAndBuySkinWatched(skin), null, null, "buy_skin_with_rewarded");
        }
    }

    public void OnAddSoftClicked() => _advertisement.ShowRewardedVideo(OnAddCurrencyWatched, null, null, "add_soft_in_store");

    protected override void OnStart()
    {
        _soft = _currencyManager.GetCurrency(CurrencyTypes.Soft)!;
        _soft.Updated += OnCurrencyUpdated;
    }

    /// <summary>
    /// _soft is still null if OnStart never ran.
    /// </summary>
    protected override void OnDestroy() => _soft?.Updated -= OnCurrencyUpdated;

    private void OpenLastActivePage()
    {
        OpenPage(_currentPage, withoutEffect: true);
        // Filling a page previews only a skin worn on that page, so the current skins are all
        // shown afterwards.
        _previewer.FillDefault();
    }

    private void Clear()
    {
        Cells.Content.DestroyAllChildren();
        _elements.Clear();
        _selectedInTab = null;
        BuyButton.HideInstantly();
        WatchAdsAndBuyButton.HideInstantly();
        _isFilled = false;
    }

    private void Fill(Skin[] skins, bool withoutEffect)
    {
        // Owned skins come first. The sort is stable, so within each half the order of GetSkins is
        // kept.
        foreach (var skin in skins.Cast<TarvoSkin>().OrderByDescending(skin => skin.IsAvailable))
        {
            var cell = ElementTemplate.Instantiate(Cells.Content);
            // Injection must come before cell.Initialize, which reads the injected currency,
            // economy and skin system.
            _container.Inject(cell.SceneObject);
            // Cells appear one after another: with a delay of 0.1 the first waits 0.1 seconds and
            // the third 0.3.
            cell.Initialize(skin, _currentColor, this, (_elements.Count + 1) * _fillingDelay, withoutEffect);
            _elements.Add(cell);
            if (_skinSystem.IsSelected(skin))
            {
                SelectElement(cell);
            }
        }

        Cells.VerticalPosition = 1f;
        _isFilled = true;
    }

    private void UpdateAll()
    {
        // Selections go first, because they may put a skin on, and the cells then read IsSelected.
        UpdateSelections();
        _elements.ForEach(cell => cell.UpdateStatus());
    }

    private void UpdateSelections()
    {
        if (_selectedInTab?.Skin is not { } skin)
        {
            return;
        }

        _previewer.SelectSkin(skin);
        if (skin.IsAvailable)
        {
            HideActions();
            _skinSystem.SelectSkin(skin);
        }
        else if (!skin.IsForSale)
        {
            PlayToUnlockInfo.Show();
            BuyButton.Hide();
            WatchAdsAndBuyButton.Hide();
        }
        else if (_soft.IsEnough(skin.Cost))
        {
            WatchAdsAndBuyButton.HideInstantly();
            PlayToUnlockInfo.HideInstantly();
            BuyButtonText.Text = Invariant($"<sprite=0>{skin.Cost}");
            BuyButton.Show();
        }
        else if (_economy.IsEnoughWithLimit(skin.Cost))
        {
            // With a balance of 350 and a cost of 500 within the economy's limit, the struck price
            // reads 500 and the new one 350, the whole balance.
            BuyButton.HideInstantly();
            PlayToUnlockInfo.HideInstantly();
            WatchAdsNewText.Text = Invariant($"<sprite=0>{_soft.Amount:G7}");
            WatchAdsOldText.Text = Invariant($"<sprite=0>{skin.Cost}");
            WatchAdsAndBuyButton.Show();
        }
        else
        {
            HideActions();
        }
    }

    private void HideActions()
    {
        BuyButton.Hide();
        WatchAdsAndBuyButton.Hide();
        PlayToUnlockInfo.Hide();
    }

    private void UpdateTabAlert()
    {
        for (var page = 0; page < Filters.Count; page++)
        {
            PageButtons[page].UpdateAlert(_economy.IsAnyWithinReach(_skinSystem.GetSkins(Filters[page])));
        }
    }

    private void OnCurrencyUpdated(float delta)
    {
        UpdateAll();
        UpdateTabAlert();
    }

    private void OnAddCurrencyWatched() => _soft.Earn(_economy.AddCurrencyAmount);

    private void OnWatchAdsAndBuySkinWatched(TarvoSkin skin)
    {
        // A skin that stopped being for sale during the video is left alone, and nothing is spent.
        if (skin.IsForSale)
        {
            OpenCurrent(skin, "specific_currency_ads");
            _soft.Spend(_soft.Amount);
        }
    }

    private void OpenCurrent(TarvoSkin skin, string placement)
    {
        // Must precede UpdateAll, which then finds the skin available and, if its cell is still
        // selected, puts it on and hides the actions.
        skin.SetAvailable(true);
        Analytic.Send("skin_unlock", ("skin_name", skin.IdPretty), ("unlock_type", placement), ("skin_type", $"{skin.SkinType}"));
        UpdateAll();
        UpdateTabAlert();
    }
}
