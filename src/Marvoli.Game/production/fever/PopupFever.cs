/*
 * Spends fever coins and shows the time they buy. A click adds the seconds, takes the coin and
 * drops a coin picture into the slot; when that lands, its callback plays the machine's insert
 * animation. Each change of FeverRemindTime refreshes the bar, the time and the button.
 */
namespace Marvoli.Game;

/// <summary>The jukebox: a fever coin starts a fever, or lengthens the one that is running.</summary>
[UIEventPath("Event/{0}/PopupFever")]
[UIPath("UI/Popup/PopupFever")]
public sealed partial class PopupFever : UIBase
{
    private readonly List<PageFeverInsertCoin> FeverCoinList = [];

    private static FeverSystem Fever => Sys.Fever;

    /// <summary>The coins that are on their way in.</summary>
    public IReadOnlyList<PageFeverInsertCoin> GetFeverList() => FeverCoinList;

    public Node GetFeverCoinPosition() => FeverCoinTarget;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        CheckBtnEnable();
        textEffect.Saying("str_fever_desc", Fever.FeverValue);
        string timePerCoin = Utility.GetTimeStringFormattingLong(Fever.fever_click_increment_time);
        textPerCoin.Saying("str_fever_per_coin", timePerCoin);
        PopupFeverAni.Play(Fever.FeverTime.Value ? "Run" : "Idle");
        // The property replays its current value to a new subscriber, which the line above has
        // handled already, so it is skipped. Only the end of a fever matters here, as a start
        // reaches "Run" through "Insert".
        Watch(Fever.FeverTime.Skip(1).Where(on => !on), _ => PopupFeverAni.Play("Idle"));
    }

    public override void Hide()
    {
        // Destroying the coins directly bypasses their callback, so the list does not change while
        // it is being walked.
        FeverCoinList.ForEach(coin => coin.Destroy());
        FeverCoinList.Clear();
        base.Hide();
    }

    protected override void OnCreate()
    {
        Fever.FeverRemindTime.Subscribe(UpdateFeverTime).AddTo(this);
        startBtn.OnClick(OnClickFever);
    }

    private void CheckBtnEnable()
    {
        int coins = Sys.Data.ItemCount(FeverSystem.FeverCoinItemIdx);
        textCoin.Text = $"{coins}/1";
        // AddEndTime does not check for a coin itself, so a click relies on this condition. With a
        // coin in hand, 1139 seconds left still allow another, 1140 do not.
        startBtn.Interactable =
            coins > 0 && (Sys.Data.FeverEndTime < 0 || Fever.FeverRemindTime.Value < FeverSystem.FeverStartBtnLimitTime);
    }

    private void UpdateFeverTime(int time)
    {
        CheckBtnEnable();
        time = Math.Max(time, 0);
        sliderTime.Value = (float)time / Fever.fevermaxtime;
        textRemindTime.Text = Utility.GetTimeStringFormattingLong(time);
    }

    private void OnClickFever()
    {
        Fever.AddEndTime();
        Fever.StartFever();
        CheckBtnEnable();
        AssetStore.Current.Instantiate<PageFeverInsertCoin>(PageFeverInsertCoin.Address, FeverCoinTarget, coin =>
        {
            FeverCoinList.Add(coin);
            coin.DestroyBeforeAction = () =>
            {
                // The coin leaves the list first, because in the tutorial StartInsertAnim hides
                // the popup, and Hide destroys whatever is still listed.
                FeverCoinList.Remove(coin);
                StartInsertAnim();
            };
        });
    }

    private void StartInsertAnim()
    {
        SoundPlayer.Instance.PlaySound("fever_start");
        PopupFeverAni.Play("Insert");
        if (Sys.Tutorial.IsActive(TutorialKey.Fever))
            Hide();
    }
}
