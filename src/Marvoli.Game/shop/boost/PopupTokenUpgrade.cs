/*
 * Shows the running token and its time beside the stronger one and the time that would be left
 * after the switch. Set fills both sides and stores the callback; nothing is spent until the
 * confirm button invokes it. Closing the popup leaves the running boost as it is.
 */
namespace Marvoli.Game;

/// <summary>Asks before a stronger token takes over from a running one, since the time left shrinks.</summary>
[UIEventPath("Event/{0}/PopupTokenUpgrade")]
[UIPath("UI/Popup/PopupTokenUpgrade")]
public sealed class PopupTokenUpgrade : UIBase
{
    private readonly Side before = new();
    private readonly Side after = new();
    private Action? confirmCb;

    public Button confirmBtn { get; private set; } = null!;

    public static void Open(int token, Action onConfirm) =>
        Sys.UI.OpenUI<PopupTokenUpgrade>(popup => popup.Set(token, onConfirm), targetEventStage: ProjectUtility.GetRunStage());

    public void Set(int token, Action onConfirm)
    {
        confirmCb = onConfirm;
        DoubleClickGuard.Guard(Body);
        before.Show(BoostTokens.InUse, Sys.Boost.RemainBoostTime.Value);
        // A preview only; AddEndTime works the time out again on confirmation. If the new token is
        // twice as strong, 3600 seconds left become 1800, plus one increment, up to the cap.
        after.Show(token, Sys.Boost.preCalculateAfterBoostRemainTime(token));
    }

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_booster_upgrade_title",
            Kit.Well(theme, Kit.Row(before, Kit.Icon("Icon_Arrow", 84).Rotated(-90), after)),
            Kit.Body("str_booster_upgrade_desc", 34),
            confirmBtn = Kit.Button(theme.Confirm, "str_booster_upgrade_confirm").Sized(420, 124)
        ).Closable(out closeBtn);

    /// <summary>
    /// The handler looks up confirmCb at the tap, so it uses the callback from the latest Set.
    /// </summary>
    protected override void OnCreate() => confirmBtn.OnClick(() =>
    {
        confirmCb?.Invoke();
        Hide();
    });

    /// <summary>A token with its strength and a time.</summary>
    private sealed class Side : Column
    {
        private readonly Image image = Kit.Icon(size: 170);
        private readonly Label strength = Kit.Title("", 56).Colored(Palette.Gold);
        private readonly Label time = Kit.Text(size: 38).Sized(290, 0);

        public Side() : base(4) => this.With(image, strength, time);

        public void Show(int token, int seconds)
        {
            image.Sprite = ProjectUtility.GetItemImg(token);
            strength.Text = $"x{BoostTokens.Multiplier(token)}";
            time.Text = Utility.GetTimeStringFormattingLong(seconds);
        }
    }
}
