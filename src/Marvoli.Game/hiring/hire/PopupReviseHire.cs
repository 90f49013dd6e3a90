namespace Marvoli.Game;

/// <summary>
/// Three rows of candidates for hire, and the ways to draw them again. Once loaded it also starts each new hiring period,
/// whether it is shown or not.
/// </summary>
[UIPath("UI/Popup/PopupReviseHire")]
[UIEventPath("Event/{0}/PopupReviseHire")]
public sealed partial class PopupReviseHire : UIBase
{
    private static ReviseHireCardData Record => Sys.Data.ReviseHierCardDatas;
    private static int GemResetPrice => Record.GemBuyCount * Sys.Hiring.hire_reset_btn_gem;

    public void Set()
    {
        // An event's record is not saved, and comes back from a restart without its slots.
        foreach (var candidates in Record.Rows.Where(candidates => candidates.Count == 0))
            candidates.AddRange(new int[ReviseHireCardData.RowLength]);

        // Left to the next tick, the candidates of a period that is over would change under the player's pointer.
        if (ReviseHireSystem.HasStarted && Sys.Hiring.SecondsLeft() < 0)
            OnPeriodEnded();

        DoubleClickGuard.Guard(Body);
        ShowResets();
        foreach (var row in ReviseComponents)
            row.Set(ComponentUnlockcheck);
    }

    protected override void OnCreate()
    {
        CashInitManager_btn.OnClick(OnClickCashInit);
        AdInitManager_btn.OnClick(OnClickAdInit);
        VipInitManager_btn.OnClick(OnClickVipInit);
        Record.AdRemainTimeProperty.Subscribe(UpdateTime).AddTo(this);
        Record.AdRemainTimeProperty.Skip(1).Where(left => left < 0).Subscribe(_ => OnPeriodEnded()).AddTo(this);
    }

    private static void LogReset(string name, int count) =>
        Sys.Plugins.AnalyticsProp.LogEvent(name, ("stage", Sys.Data.StageData.StageIdx), ("count", count));

    private void ComponentUnlockcheck()
    {
        foreach (var row in ReviseComponents)
            row.UnlockCheck();
    }

    private void UpdateTime(int time) => HireInitTime.Text = Utility.GetTimeStringFormattingLong(Math.Max(time, 0));

    private void OnPeriodEnded()
    {
        Sys.Badges.ChangeOnceNotification(NotificationCategory.ReviseHireCheck, true);
        CoolTimeInit();
        DrawAgain();
    }

    private static void CoolTimeInit()
    {
        Record.GemBuyCount = 1;
        Record.AdCount = Sys.Hiring.hire_reset_btn_ads;
        Sys.Hiring.StartPeriod();
    }

    private void OnClickCashInit()
    {
        int price = GemResetPrice;
        if (!Checkout.TryPay(Config.CurrencyID.Cash, price))
            return;

        LogReset("m_hire_reset_gem", Record.GemBuyCount++);
        SpendingLog.Gems(GemUse.HireReset, price);
        DrawAgain();
    }

    private void OnClickAdInit() => Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Quest, earned =>
    {
        if (!earned || IsDestroyed)
            return;

        LogReset("m_hire_reset_ads", Record.AdCount--);
        DrawAgain();
    });

    private void OnClickVipInit()
    {
        Record.AdCount--;
        DrawAgain();
    }

    private void DrawAgain()
    {
        // The last free reset puts the one for gems in its place, and every reset changes what the slots sell.
        DoubleClickGuard.Guard(Body);
        ShowResets();
        foreach (var row in ReviseComponents.Where(row => !row.IsLock))
            row.InitHireManager();
        if (IsOpen)
            SoundPlayer.Instance.PlaySound("whoosh");
    }

    private void ShowResets()
    {
        bool hasFreeResets = Record.AdCount > 0;
        CashInitManager_btn.Active = !hasFreeResets;
        VipInitManager_btn.Active = hasFreeResets && Sys.Shop.VIP;
        AdInitManager_btn.Active = hasFreeResets && !Sys.Shop.VIP;
        CashInitCountText.Text = $"{GemResetPrice}";
        VipInitCountText.Text = AdInitCountText.Text = $"{Record.AdCount}/{Sys.Hiring.hire_reset_btn_ads}";
    }
}
