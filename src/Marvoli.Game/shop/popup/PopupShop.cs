/*
 * Runs the shop popup: which tab opens, how tabs switch and how the top bar's counters stay in
 * front. SetDefaultOpenTab records a tab and perhaps a currency, and ShowFirstTab applies them at
 * the end of the frame in which the shop is shown. Taps arrive through tabs.Selected and end in
 * the same ChangeTab. Hide gives the counters back and resets the default tab for the next
 * opening.
 */
using System.Collections;

namespace Marvoli.Game;

/// <summary>The shop: four tabs, with the top bar's counters in front of it.</summary>
[UIPath("UI/Popup/Shop")]
public sealed partial class PopupShop : HUDAniBase
{
    public const int NoCurrency = -1;

    private ShopTab defualtOption;
    private int Sufficient = NoCurrency;
    /// <summary>
    /// True from HoldCounters until Hide, so the top bar's order is restored only if the shop
    /// changed it.
    /// </summary>
    private bool holdsCounters;

    public PopupShop() => anitype = toptype = HUDType.OnlyTop;

    public ShopTab CurrentTab { get; private set; }

    private ShopContentsCurrency CurrencyTab => (ShopContentsCurrency)GetContents(ShopTab.Currency);

    public static void Open() => Sys.UI.OpenUI<PopupShop>();

    /// <summary>Opens the currency tab and points at a currency or a token. A shop that is open already is uncovered.</summary>
    public static void OpenAt(int currency, Action? onClose = null)
    {
        // Looked up before OpenUI, so that the callback can tell a reused shop from a new one. A
        // reused shop switches tab at once; a new one leaves that to ShowFirstTab.
        var open = Sys.UI.GetOpenUI<PopupShop>();
        if (open is not null)
            Sys.UI.ClosePopupsAbove(open);

        Sys.UI.OpenUI<PopupShop>(
            shop =>
            {
                DoubleClickGuard.Guard(shop.Body);
                shop.ReOpenCloseBtn();
                shop.SetDefaultOpenTab(ShopTab.Currency, currency);
                if (open is not null)
                    shop.ShowDefaultTab();
            },
            onClose);
    }

    public void SetDefaultOpenTab(ShopTab defaultTab, int _Sufficent = NoCurrency) =>
        (defualtOption, Sufficient) = (defaultTab, _Sufficent);

    public void ForceTab(ShopTab tab) => shopToggles[(int)tab].IsOn = true;

    public void ChangeTab(ShopTab tab, bool on)
    {
        // Both sets are hidden, not just the current one, so no panel of the other game type stays
        // visible.
        foreach (var panel in shopContents.Concat(eventShopContents))
            panel.Active = false;
        CurrentTab = tab;
        if (!on)
            return;

        // Marks the toggle without raising its event, which would otherwise lead back into
        // ChangeTab.
        shopToggles[(int)tab].SetWithoutNotify(true);
        GetContents(tab).Active = true;
        GetContents(tab).Init();
    }

    public void ReOpenCloseBtn() => WaitCallback(touchLockTime, () => closeBtn!.Interactable = true);

    public IShopContents GetContents(ShopTab shopidx) =>
        (Sys.Root.CurInGameType == InGameType.Main ? shopContents : eventShopContents)[(int)shopidx];

    public Toggle GetToggle(ShopTab tab) => shopToggles[(int)tab];

    public Vector2 GetUICardPos() => GetToggle(ShopTab.Cardpack).WorldRect.Center;

    public override void Show()
    {
        showUIAni = true;
        base.Show();
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        StartRoutine(ShowFirstTab());
    }

    /// <summary>
    /// Resetting the default last makes a later plain Open start on the package tab with no
    /// currency to point at.
    /// </summary>
    public override void Hide()
    {
        if (holdsCounters)
            Sys.UI.RecoveryUIOrder<HUD>();
        holdsCounters = showUIAni = false;
        base.Hide();
        SetDefaultOpenTab(ShopTab.package);
    }

    protected override void OnCreate() => tabs.Selected += tab => ChangeTab((ShopTab)tab, true);

    /// <summary>A popup over the shop may put the top bar back behind everything when it closes.</summary>
    protected override void OnLateUpdate()
    {
        // Acts only while the shop is the topmost popup, so another popup above it keeps covering
        // the counters. With no HUD the comparison with null is false and nothing happens.
        if (holdsCounters && Sys.UI.GetOpenPopupLastUI() == this && Sys.UI.GetUI<HUD>()?.Order < Order)
            HoldCounters();
    }

    private IEnumerator ShowFirstTab()
    {
        yield return Wait.EndOfFrame;
        // The shop may have been closed during the wait, and must not take the counters then.
        if (!IsOpen)
            yield break;

        ShowDefaultTab();
        HoldCounters();
    }

    private void ShowDefaultTab()
    {
        // The tab comes first: ChangeTab activates and fills the currency panel before it is told
        // which entry to point at.
        ChangeTab(defualtOption, true);
        if (defualtOption == ShopTab.Currency && Sufficient != NoCurrency)
            CurrencyTab.SetSufficientInit(Sufficient);
    }

    /// <summary>Just in front of the shop, so that a popup over the shop covers the counters too.</summary>
    private void HoldCounters()
    {
        holdsCounters = true;
        Sys.UI.ScreenAction(true, anitype);
        Sys.UI.ScreenTopOn(true, toptype);
        Sys.UI.FrontUIbyUI<HUD, PopupShop>();
    }
}
