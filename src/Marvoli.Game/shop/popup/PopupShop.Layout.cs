/*
 * Builds the shop's window and its show and hide animations. Build creates two full sets of tab
 * panels, one in the given theme for the main game and one in the run stage's skin for events, and
 * GetContents picks between them by game type. Panels and toggles are both indexed by ShopTab, so
 * their order must follow that enum.
 */
namespace Marvoli.Game;

public sealed partial class PopupShop
{
    private Toggle[] shopToggles = null!;
    private ToggleGroup tabs = null!;
    private IShopContents[] shopContents = null!;
    private IShopContents[] eventShopContents = null!;

    protected override Node Build(Theme theme)
    {
        var skin = Theme.For(ProjectUtility.GetRunStage());
        shopContents = Panels(theme);
        eventShopContents = Panels(skin);
        // A toggle's position is its tab number: index 2 has to be the currency tab because
        // ShopTab.Currency is 2.
        shopToggles =
        [
            new ShopTabToggle(skin, "str_shop_tab_package", Config.GetCommonImg("Icon_Gift"))
                .Dotted(NotificationCategory.ShopPackage),
            new ShopTabToggle(skin, "str_shop_tab_cardpack", Config.GetNotiCardPackImage((int)Config.CardType.GoldPack))
                .Dotted(NotificationCategory.HudBottomShopADCardPack, NotificationCategory.ShopInCardPack),
            new ShopTabToggle(skin, "str_shop_tab_currency", Config.GetCurrencyImg(Config.CurrencyID.Cash)),
            new ShopTabToggle(skin, "str_hud_vip", Config.GetCommonImg("Icon_Crown")),
        ];

        return new Node(
            new Box(Palette.Plum).Fill(),
            Kit.Plate(skin.Panel, 48).Fill(new Insets(16, 200, 16, 16)),
            new Node([.. shopContents, .. eventShopContents]).Fill(new Insets(40, 290, 40, 214)),
            new Image(Awning(skin)).Sized(Screen.Width, 190).Dock(Anchors.Top, 0, -124),
            Kit.Ribbon(skin.Header, Kit.Title("str_hud_shop", 56), 400).Pin(Anchors.Top, 0, -196),
            Kit.Tabs(out tabs, shopToggles).FillWidth(40).Dock(Anchors.Bottom, 0, 44),
            closeBtn = Kit.CloseButton().Dock(Anchors.TopRight, -26, -20)
        ).Fill();
    }

    /// <summary>
    /// The body slides from -260 to its place in 0.25 seconds, while the fade is complete after
    /// 0.12.
    /// </summary>
    protected override Clip ShowClip() =>
        new Clip(0.25f).MoveY(Body, (0, -260), (0.25, 0, Ease.OutCubic)).Fade(this, (0, 0), (0.12, 1));

    protected override Clip HideClip() =>
        new Clip(0.15f).MoveY(Body, (0, 0), (0.15, -200, Ease.InQuad)).Fade(this, (0, 1), (0.15, 0));

    /// <summary>
    /// The default theme keeps the awning red; other skins replace the red with their quiet colour.
    /// A missing sprite stays null.
    /// </summary>
    private static Sprite? Awning(Theme skin) =>
        Config.GetDynamicShop("Shop_Awning")?.Recolor(Palette.Red, skin == Theme.Default ? Palette.Red : skin.Quiet);

    /// <summary>
    /// Panels start inactive, and ChangeTab shows one and fills it. Reordering them breaks the cast
    /// in CurrencyTab as well as the tab numbers.
    /// </summary>
    private static IShopContents[] Panels(Theme theme) =>
    [
        new ShopContentsPackage(theme).Inactive(),
        new ShopContentsCard(theme).Inactive(),
        new ShopContentsCurrency(theme).Inactive(),
        new ShopContentsVip(theme).Inactive(),
    ];
}
