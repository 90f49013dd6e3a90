/*
 * Builds the hiring dialog: three candidate rows, the time to the next period and the buttons that
 * redraw the candidates. The three redraw buttons stand in one row, and ShowResets keeps exactly
 * one of them active. Their labels are the count texts that ShowResets writes to.
 */
namespace Marvoli.Game;

public sealed partial class PopupReviseHire
{
    public IReadOnlyList<ReviseHireComponent> ReviseComponents { get; private set; } = [];
    public Label HireInitTime { get; private set; } = null!;
    public CandyButton CashInitManager_btn { get; private set; } = null!;
    public CandyButton AdInitManager_btn { get; private set; } = null!;
    public CandyButton VipInitManager_btn { get; private set; } = null!;

    private Label CashInitCountText => CashInitManager_btn.Label;

    private Label AdInitCountText => AdInitManager_btn.Label;

    private Label VipInitCountText => VipInitManager_btn.Label;

    protected override Node Build(Theme theme)
    {
        // The order counts: Set visits the rows from 0 up, and row 0 may start hiring there, which
        // row 1 then sees when it checks whether the row before it is open.
        ReviseComponents = [new(theme, 0), new(theme, 1), new(theme, 2)];
        return Kit.Dialog(theme, "str_hire_title",
            new Column(18, [.. ReviseComponents]),
            Kit.Row(
                Kit.Icon("Icon_Clock", 84),
                new Column(0, Kit.Note("str_hire_next_period").NoWiderThan(340), HireInitTime = Kit.Text("", 44))
                    .Aligned(Anchors.Left),
                Kit.Spring(),
                CashInitManager_btn = ResetButton(theme.Premium, Config.GetCurrencyImg(Config.CurrencyID.Cash)),
                AdInitManager_btn = ResetButton(theme.Ad, Config.GetCommonImg("Icon_Ad")),
                VipInitManager_btn = ResetButton(theme.Quiet, Config.GetCommonImg("Icon_Crown"))).FillWidth()
        ).Sized(ReviseHireComponent.RowSize.X + 88, 0).At(0, -20).Closable(out closeBtn);
    }

    /// <summary>
    /// The label starts empty because it later holds a price or a count such as 2/3, while the
    /// caption stays fixed.
    /// </summary>
    private static CandyButton ResetButton(Color color, Sprite? icon) =>
        Kit.Button(color, "", icon).Captioned("str_hire_redraw").TextSize(40).Sized(380, 132);
}
