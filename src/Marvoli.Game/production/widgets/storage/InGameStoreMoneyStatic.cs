/*
 * Compares the waiting money with one load of the claw and shows the result as a state, a colour
 * and a warning. UpdateValue passes a changed amount to CheckEfficiency, which sets the state
 * through ChangeState and then has CheckColor tint the strip for that state.
 */
namespace Marvoli.Game;

/// <summary>The gauge of the money that waits for the claw. It turns from green to red as the claw falls behind.</summary>
[UIPath("UI/InGame/StoreMoneyStatic")]
public sealed partial class InGameStoreMoneyStatic : InGameFloatingUI
{
    private readonly int max_multiple = Define.Get("end_facility_notie_max");
    private readonly int noti_cooltime = Define.Get("end_facility_notie_cooltime");

    /// <summary>
    /// Starts below zero so that a first value of 0 counts as a change and is drawn.
    /// </summary>
    private BigInteger prveValue = -1;
    private double nextNoticeAt;

    public InGameStoreMoneyStatic()
    {
        TrackingPos = true;
        Build();
    }

    /// <summary>How the stored money compares with one load of the claw.</summary>
    public enum SYNERGE_TYPE { NONE, ENOUGH, MAX, OVERFLOW }

    /// <summary>Told the old and the new state, before <see cref="CurState"/> changes.</summary>
    public Action<SYNERGE_TYPE, SYNERGE_TYPE>? OnChangeState { get; set; }

    public SYNERGE_TYPE CurState { get; private set; }

    private static BigInteger? Capacity => ProjectUtility.RunningStage?.FacilityEnd.ObjectValue;

    public void UpdateValue(BigInteger value)
    {
        if (value == prveValue)
            return;

        prveValue = value;
        text.Text = Utility.CalculateMoneyToString(value);
        CheckEfficiency();
    }

    public void CheckColor(BigInteger value)
    {
        // Without a running stage there is no capacity, and the strip takes the first colour of
        // its state's range.
        float fullness = Capacity is { } capacity ? Fullness(value, capacity) : 0;
        Progress.Color = CurState switch
        {
            SYNERGE_TYPE.OVERFLOW => Palette.Red,
            SYNERGE_TYPE.MAX => Color.Lerp(Palette.Gold, Palette.Red, fullness),
            _ => Color.Lerp(Palette.Go, Palette.Gold, fullness),
        };
    }

    public static void OnclickSynergy() => PopupToastmessage.Open("str_efficiency_notice");

    private float Fullness(BigInteger value, BigInteger capacity)
    {
        // With a capacity of 100 and a multiple of 3, 50 is measured against 100 and 150 against
        // 300, so the scale starts anew for the second colour range. Above 300 the result is 1.
        var limit = capacity * max_multiple;
        return value > limit ? 1 : Utility.GetBigIntToProgress(value, value > capacity ? limit : capacity);
    }

    private void CheckEfficiency()
    {
        if (Capacity is { } capacity)
        {
            // The limits belong to the lower state: with the same numbers, 100 is still ENOUGH and
            // 300 still MAX.
            ChangeState(
                prveValue > capacity * max_multiple ? SYNERGE_TYPE.OVERFLOW
                : prveValue > capacity ? SYNERGE_TYPE.MAX
                : prveValue != 0 ? SYNERGE_TYPE.ENOUGH
                : SYNERGE_TYPE.NONE);
        }

        warningBtn.Active = CurState == SYNERGE_TYPE.OVERFLOW;
        CheckColor(prveValue);
    }

    private void ChangeState(SYNERGE_TYPE state)
    {
        if (state == CurState)
            return;

        OnChangeState?.Invoke(CurState, state);
        CurState = state;
        // The notice opens only on entering OVERFLOW, outside a tutorial, and not again until the
        // cooldown has passed.
        if (state != SYNERGE_TYPE.OVERFLOW || Sys.Tutorial.IsActive() || Time.Real < nextNoticeAt)
            return;

        nextNoticeAt = Time.Real + noti_cooltime;
        OnclickSynergy();
    }
}
