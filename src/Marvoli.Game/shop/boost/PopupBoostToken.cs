/*
 * Lets the player pick a token row, then spends that token or plays an ad to start or extend the
 * boost. Refresh rebuilds the subscriptions and selects the token in use; from there, Select and
 * changes in the held free tokens lead to ShowButtons, which picks the fitting button. The click
 * handlers refuse weaker tokens and confirm upgrades before Apply passes the token to BoostSystem.
 */
namespace Marvoli.Game;

/// <summary>Shows the running boost, and starts or extends it with an ad or a token.</summary>
[UIPath("UI/Popup/PopupBoostToken")]
[UIEventPath("Event/{0}/PopupBoostToken")]
public sealed partial class PopupBoostToken : UIBase
{
    /// <summary>
    /// Subscriptions of the current showing. Refresh and OnDisable both empty it, and it is filled
    /// again afterwards.
    /// </summary>
    private readonly CompositeDisposable disposables = [];

    /// <summary>The chosen row; 0 is the free token.</summary>
    private int selectedToken;

    private int Token => BoostTokens.Free + selectedToken;

    public static void Open() => Sys.UI.OpenUI<PopupBoostToken>(targetEventStage: ProjectUtility.GetRunStage());

    protected override void OnCreate()
    {
        Own(disposables);
        foreach (var (i, row) in tokenBtns.Index())
        {
            row.btn.OnClick(() =>
            {
                if (row.IsLocked)
                    PopupToastmessage.Open("str_booster_event_locked");
                else
                    Select(i);
            });
            row.MoveShopbtn?.OnClick(() => PopupShop.OpenAt(row.Token, Refresh));
        }
        adsBtn.OnClick(OnClickAds);
        // One tap can spend a token, so a double tap must not count as two uses.
        vipBtn.OnClick(OnClickVip).TakesDoubleClick = false;
        useTokenBtn.OnClick(OnClickUseToken).TakesDoubleClick = false;
        banner.OnRefreshVipCheck = ShowButtons;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => disposables.Clear();

    /// <summary>
    /// Ids rise with strength, so comparing them is enough. Once a boost runs out, BoostSystem puts
    /// the free token back in use and no row is refused.
    /// </summary>
    private static bool RefusesWeaker(int token)
    {
        if (token >= BoostTokens.InUse)
            return false;

        PopupToastmessage.Open("str_booster_toast");
        return true;
    }

    private void Refresh()
    {
        var boost = Sys.Boost;
        // Brings the limits up to date first, since the cap and increment shown below double with
        // the premium pass in an event.
        boost.CheckEventPremiumPass();
        gauge.ShowCap(boost.booster_max_limit_time);
        string oneIncrementTime = Utility.GetTimeStringFormattingOneUnit(boost.booster_click_increment_time);
        adsTokenTime.Text = vipTokenTime.Text = useTokenTime.Text = $"+{oneIncrementTime}";

        // Refresh also runs as the shop's callback while the popup is open; without this, each run
        // would leave a second set of subscriptions behind.
        disposables.Clear();
        foreach (var row in tokenBtns)
            row.Follow().AddTo(disposables);
        Sys.Data.InUseBoostToken.CombineLatest(boost.IsBoost, (token, _) => token).Subscribe(ShowTokenInUse).AddTo(disposables);
        // The first value is skipped because Select below draws the buttons anyway. Later ones
        // matter when the last held free token goes and the ad button must return.
        Sys.Data.ObserveItemCount(BoostTokens.Free).Skip(1).Subscribe(_ => ShowButtons()).AddTo(disposables);
        boost.RemainBoostTime.Subscribe(_ => gauge.ShowTime()).AddTo(disposables);
        Select(BoostTokens.InUse - BoostTokens.Free);
    }

    private void ShowTokenInUse(int token)
    {
        bool isOn = Sys.Boost.IsBoost.Value;
        selectTokenImg.Sprite = ProjectUtility.GetItemImg(token);
        stateText.Text =
            isOn ? Localize.Format("str_booster_running", BoostTokens.Multiplier(token)) : Localize.Get("str_booster_idle");
        gauge.ShowTime();
    }

    private void Select(int row)
    {
        selectedToken = row;
        foreach (var token in tokenBtns)
            token.checkObj.Active = token.Token == Token;
        ShowButtons();
    }

    /// <summary>A free token won in a mission is used like a bought one; a tutorial keeps to its ad button.</summary>
    private bool UsesHeldFree => Token == BoostTokens.Free && BoostTokens.HeldFree > 0 && !Sys.Shop.VIP && !Sys.Tutorial.IsActive();

    /// <summary>
    /// An item, or a held free token, shows the use button. Otherwise the free row shows the
    /// endless note to a VIP and the ad button to others.
    /// </summary>
    private void ShowButtons()
    {
        bool isVip = Sys.Shop.VIP;
        useTokenBtn.Active = BoostTokens.IsItem(Token) || UsesHeldFree;
        useTokenBtn.SetIcon(ProjectUtility.GetItemImg(Token));
        adsBtn.Active = !useTokenBtn.Active && !isVip;
        endlessNote.Active = !useTokenBtn.Active && isVip;
        banner.Active = !isVip;
        gauge.ShowTime();
    }

    private void OnClickAds()
    {
        if (!RefusesWeaker(BoostTokens.Free))
            BoostTokens.EarnFree(() => Apply(BoostTokens.Free));
    }

    private void OnClickVip()
    {
        if (Token == BoostTokens.Free && !RefusesWeaker(Token))
            Apply(Token);
    }

    private void OnClickUseToken()
    {
        // Kept in a local, so the upgrade callback applies the token that was asked about even if
        // another row is selected meanwhile.
        int token = Token;
        if (RefusesWeaker(token))
            return;

        if (token == BoostTokens.Free)
        {
            // Checked again at the tap, since the held count may have changed after the button was
            // drawn.
            if (UsesHeldFree)
                Apply(token, held: true);
        }
        else if (Sys.Data.ItemCount(token) < 1)
            PopupInsufficient.Open(token, afterShop: Refresh);
        else if (token == BoostTokens.InUse || Sys.Boost.RemainBoostTime.Value <= 0)
            Apply(token);
        else
            PopupTokenUpgrade.Open(token, () => Apply(token));
    }

    /// <summary>
    /// AddEndTime goes first: the toast reads its token from BoostTokens.InUse. Items are spent
    /// whatever held says; only the free token depends on it.
    /// </summary>
    private void Apply(int token, bool held = false)
    {
        Sys.Boost.AddEndTime(token, held);
        selectTokenImg.Punch();
        Sys.UI.OpenUI<PopupUseTokenToast>(toast => toast.Announce());
    }
}
