namespace Marvoli.Game;

/// <summary>The bottom bar: the ways into the big features, and the coin to tap.</summary>
[UIPath("UI/Page/HUDBottom")]
public sealed partial class HUDBottom() : HudBar(HUDType.OnlyBottom, new Vector2(0, -340))
{
    private const int TapsToLearn = 20;
    private const int CoinSideMargin = 50;

    /// <summary>How often the tap hint looks whether a button of the play field has come under it.</summary>
    private const float HintCheckSeconds = 0.2f;

    /// <summary>The hint bobs, and keeps this far from a button.</summary>
    private const float HintClearance = 4;

    private const float HintFadeRate = 10;

    /// <summary>The top edge of the bar on the screen, the coin that stands out of it included.</summary>
    public float UpperEdge => Math.Max(plate.ScreenRect.Top, CoinBtn.ScreenRect.Top);

    private readonly CompositeDisposable coinWatches = [];
    private bool isCoinValueStale;
    private bool isHintInTheWay;
    private float hintCheckIn;

    public bool IsUnlockShop => !ShopBtn.IsLock;
    public bool IsUnlockCardInventory => !InvenBtn.IsLock;

    private static bool NeedsTapHint => Sys.User.GetRecordCount(Config.RecordCountKeys.TabCoinBtn) < TapsToLearn;

    public Vector2 GetCardBtnPos() => InvenBtn.WorldPosition;

    public Vector2 GetShopBtnPos() => ShopBtn.WorldPosition;

    public Vector2 GetEventBtnPos() => EventBtn.WorldPosition;

    public Vector2 GetHomeBtnPos() => HomeBtn.WorldPosition;

    public Node GetTabCoinText() => TabCoinText;

    public void SetNotiCardPack(int cardidx) => NotiCardPackImage.Sprite = Config.GetNotiCardPackImage(cardidx);

    public void UnlockInven()
    {
        InvenBtn.UnLock();
        Sys.Badges.BottomTutoCheckNotiCard();
    }

    public void UnlockHire()
    {
        HireBtn.UnLock();
        Sys.Badges.BottomTutoCheckNotiCard();
    }

    public void UnlockShop()
    {
        ShopBtn.UnLock();
        Sys.Badges.BottomTutoCheckNotiShop();
    }

    /// <summary>Follows everything that the worth of a tap depends on. The stage calls it once it is built.</summary>
    public void InitCoinValue()
    {
        coinWatches.Clear();
        foreach (var facility in ProjectUtility.RunningStage?.GetFacilities() ?? [])
            facility.OnFacilityOVChanged += UpdateCoinValue;
        coinWatches.Add(Sys.Fever.FeverTime.Subscribe(_ => UpdateCoinValue()));
        coinWatches.Add(Sys.Boost.IsBoost.Subscribe(_ => UpdateCoinValue()));
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        ChangeMode();
    }

    protected override void OnCreate()
    {
        Own(coinWatches);
        Own(eventWatch);
        Own(countdownWatch);
        InvenBtn.Leads(OnClickInventory, () => ProjectUtility.ShowWhatOpens(Config.ContentsOpenType.card_inven));
        ShopBtn.Leads(OnClickShop, Checkout.SayWhenTheShopOpens);
        HireBtn.Leads(HudActions.OnClickCandidates, OnClickLockedHire);
        EventBtn.btn.OnClick(OnClickEvent);
        BoostBtn.OnClick(OnClickBoost);
        HomeBtn.btn.OnClick(OnClickHome);
        CoinBtn.OnClick(OnClickGetCoin);
        Sys.Boost.IsBoost.Subscribe(isOn => BoostBtn.Active = isOn).AddTo(this);

        InvenBtn.Set(locked: !ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.card_inven));
        HireBtn.Set(locked: !Sys.InMain || !ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.hire));
        EventBtn.Set(locked: !ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.event_open));
        ShopBtn.Set(locked: !ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.shop));
        TabCoinText.Active = NeedsTapHint;
    }

    protected override void OnLateUpdate()
    {
        KeepHintClear();
        if (!isCoinValueStale)
            return;

        isCoinValueStale = false;
        GetCoinText.Text = Gain(ProjectUtility.GetOneClickValue());
    }

    // The hint stands over the play field, so it fades while a machine's button, such as its upgrade and price, is beneath.
    private void KeepHintClear()
    {
        if (!TabCoinText.Active)
            return;

        if ((hintCheckIn -= Time.RealDelta) <= 0)
        {
            hintCheckIn = HintCheckSeconds;
            var hint = TabCoinText.ScreenRect.Inset(-HintClearance);
            isHintInTheWay = Sys.UI.WorldCanvas.GetAll<Button>().Any(button => button.IsSeen && button.ScreenRect.Overlaps(hint));
        }
        float glide = 1 - MathF.Exp(-HintFadeRate * Time.RealDelta);
        TabCoinText.Alpha = float.Lerp(TabCoinText.Alpha, isHintInTheWay ? 0 : 1, glide);
    }

    private static string Gain(BigInteger value) => "+" + Utility.CalculateMoneyToString(value);

    /// <summary>A change of multipliers reaches every facility, so the label is written once, at the end of the frame.</summary>
    private void UpdateCoinValue() => isCoinValueStale = true;

    private static void OnClickInventory() => Sys.UI.OpenUI<PopupManagerInventory>();

    private static void OnClickShop() => PopupShop.Open();

    private static void OnClickBoost() => PopupBoostToken.Open();

    private static void OnClickLockedHire()
    {
        if (Sys.InMain)
            ProjectUtility.ShowWhatOpens(Config.ContentsOpenType.hire);
        else
            PopupToastmessage.Open("str_locked_hire_home");
    }

    private void OnClickGetCoin()
    {
        Sys.User.AddRecordCount(Config.RecordCountKeys.TabCoinBtn, 1);
        TabCoinText.Active = NeedsTapHint;

        var value = ProjectUtility.GetOneClickValue();
        Sys.User.SetReward(Sys.User.MoneyID, value);
        var point = new Vector2(
            Rng.Cosmetic.Range(CoinSideMargin, Screen.Width - CoinSideMargin),
            Rng.Cosmetic.Range(Screen.Height / 10, Screen.Height - Screen.Height / 4));
        Sys.Effects.MultiPlay<ClickCoinEffect>(point, effect => effect.SetText(Gain(value)));
        SoundPlayer.Instance.PlaySound("coin");
        KestruneNative.Vibrate();
    }
}
