namespace Marvoli.Game;

/// <summary>The left bar: offers and VIP at the top; fever, boost and the buy-max switch at the bottom.</summary>
[UIPath("UI/Page/HUDLeft", hud: true)]
public sealed partial class HUDLeft() : HudBar(HUDType.OnlyLeft, new Vector2(-220, 0))
{
    private const int MaxOfferIcons = 4;

    public Vector2 GetBoostPos() => Boost_btn.WorldPosition;

    public void Init()
    {
        UpdatePackage();
        Sys.Data.ObserveItemCount(FeverSystem.FeverCoinItemIdx).Subscribe(fever.SetValueText).AddTo(this);
    }

    public void ShowFever() => fever.Active = true;

    /// <summary>Shows an icon for each of the first offers that can be bought now.</summary>
    public void UpdatePackage()
    {
        // The stored list itself is put in order: the start of play offers the first of it.
        var offers = Sys.Data.ShopData.packageDatas;
        var sorted = offers.OrderBy(offer => offer.Row?.order).ToList();
        offers.Clear();
        offers.AddRange(sorted);

        // An offer that ran out or was bought gives its place to the next live one: starters of earlier tiers
        // stay on the list, over, and sort first.
        cachedComponets.HideAll();
        foreach (var offer in sorted.Where(offer => offer.IsLive).Take(MaxOfferIcons))
        {
            var icon = cachedComponets.TakeFree();
            icon.Active = true;
            icon.Set(offer);
        }
        Vip_btn.BringToFront();
    }

    protected override void OnCreate()
    {
        Max_Btn.Init(Sys.Preferences.GetInt(ProjectUtility.SAVE_MAX_TOGGLE) == 1);
        ApplyMaxMode(Max_Btn.isOn);
        Max_Btn.setToggleListener(isOn =>
        {
            ApplyMaxMode(isOn);
            Sys.Preferences.SetInt(ProjectUtility.SAVE_MAX_TOGGLE, isOn ? 1 : 0);
        });

        fever.Active = ProjectUtility.ContentsOpenCheck(
            Sys.InMain ? Config.ContentsOpenType.fever : Config.ContentsOpenType.event_open);
        Vip_btn.OnClick(ClickVip);
        cachedComponets = new(iconRoot, () => new HudPackageComponent());
        Boost_btn.Active = ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.booster);
        Boost_btn.OnClick(ClickBoost);
        Sys.Data.InUseBoostToken.CombineLatest(Sys.Boost.IsBoost, (token, isOn) => (token, isOn))
            .Subscribe(boost => BoostTokenImageSet(boost.token, boost.isOn)).AddTo(this);
    }

    private static void ClickVip() => PopupVIP.Open();

    private static void ClickBoost() => PopupBoostToken.Open();

    private static void ApplyMaxMode(bool isOn) => Sys.InGame.GetInGame<InGameTycoon>()?.MaxMode.Value = isOn;

    private void BoostTokenImageSet(int itemId, bool isBoosting)
    {
        Boost_btn.Color = isBoosting ? Palette.Gold : Palette.Blue;
        BeforeTokenobj.Active = !isBoosting;
        AfterTokenImg.Active = boostTime.Active = isBoosting;
        AfterTokenImg.Sprite = ProjectUtility.GetItemImg(itemId) ?? AfterTokenImg.Sprite;
    }
}
