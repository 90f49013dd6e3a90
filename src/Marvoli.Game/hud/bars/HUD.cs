/*
 * Keeps the counters in step with the player's money, material and gems, and leads taps to the
 * shop, the menu or the world map. OnCreate wires the buttons, and OnShowBefore binds the counters
 * to the data. Both rely on the nodes that Build has stored.
 */
using System.Globalization;

namespace Marvoli.Game;

/// <summary>The top bar: the three counters, the menu and the way to the showcase.</summary>
[UIPath("UI/Page/HUD", hud: true)]
public sealed partial class HUD() : HudBar(HUDType.OnlyTop, new Vector2(0, 380))
{
    public bool enableWorldmap
    {
        get => WorldBtn.Active;
        set => WorldBtn.Active = value;
    }

    /// <summary>Below the other bars.</summary>
    protected override int RestingOrder => base.RestingOrder - 1;

    /// <summary>
    /// Main and event currencies share a counter, so both ids give the same place. An id without a
    /// counter gives zero, not an error.
    /// </summary>
    public Vector2 GetHUDWorldPos(int currencyId) => (Config.CurrencyID)currencyId switch
    {
        Config.CurrencyID.Money or Config.CurrencyID.EventMoney => Money_btn.Amount.WorldPosition,
        Config.CurrencyID.Material or Config.CurrencyID.EventMaterial => Material_btn.Amount.WorldPosition,
        Config.CurrencyID.Cash => Cash_btn.Amount.WorldPosition,
        _ => Vector2.Zero,
    };

    public Vector2 GetMenuPos() => MenuBtn.WorldRect.Center;

    /// <summary>In front of a popup, only the counters are wanted.</summary>
    public override void ScreenTopOn(bool value)
    {
        base.ScreenTopOn(value);
        MenuBtn.Active = !value;
        // Leaving the popup view brings the map button back only in the main state, so it stays
        // hidden elsewhere.
        enableWorldmap = !value && Sys.User.IsMainState;
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Money sets the label directly, without the icon's hop that Show adds, and is shortened
        // to a string by Utility; the other two are written in full.
        Watch(Sys.Data.Money, money => Money_btn.Amount.Text = Utility.CalculateMoneyToString(money));
        Watch(Sys.Data.Material, material => Material_btn.Show(material.ToString(CultureInfo.InvariantCulture)));
        Watch(Sys.User.Cash, gems => Cash_btn.Show(gems.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void OnCreate()
    {
        enableWorldmap = Sys.User.IsMainState;
        MenuBtn.OnClick(OnClickSetting);
        WorldBtn.OnClick(HudActions.OnClickWorldmap);
        Money_btn.OnClick(GotoMoneyCurrency);
        Material_btn.OnClick(GotoButtonCurrency);
        Cash_btn.OnClick(GotoCashCurrency);
    }

    private void OnClickSetting() => Menuobj.Set();

    private static void GotoMoneyCurrency() => GotoCurrency(Config.CurrencyID.Money);

    private static void GotoButtonCurrency() => GotoCurrency(Config.CurrencyID.Material);

    private static void GotoCashCurrency() => GotoCurrency(Config.CurrencyID.Cash);

    private static void GotoCurrency(Config.CurrencyID currency)
    {
        // A locked shop answers with a message. If the shop popup is already open, the tap does
        // nothing.
        if (!ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.shop))
            Checkout.SayWhenTheShopOpens();
        else if (Sys.UI.GetOpenUI<PopupShop>() is null)
            PopupShop.OpenAt((int)currency);
    }
}
