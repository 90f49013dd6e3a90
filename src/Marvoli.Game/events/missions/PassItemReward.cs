namespace Marvoli.Game;

/// <summary>One level of the mission track: its goal, how far it has got, and its two rewards.</summary>
public sealed partial class PassItemReward : Node
{
    private readonly SerialDisposable questDisposables = new();
    private EventMissionData mission = new();

    public PassItemReward(Theme theme) => Build(theme);

    public int curLevel => mission.order;

    /// <summary>The mission value that clears this level.</summary>
    public BigInteger fullValue => mission.value;

    private static int ClearedLevels => HeldEvent.IsRunning ? HeldEvent.Progress.QuestLevel.Value : 0;

    private bool IsReached => ClearedLevels >= curLevel;

    /// <param name="bProgress">False draws the bar full, for a list that is only about the rewards.</param>
    public void Set(int level, bool bProgress)
    {
        mission = Tables.Get<EventMission>()[Sys.Events.CurOpendStage, level];
        levelText.Text = $"{level}";
        goalText.Saying("str_event_mission_goal", Utility.CalculateMoneyToString(fullValue));
        normalReward.Set(mission.Reward, isCheck: IsReached);
        SetPremiumPass();

        bool isNext = bProgress && level == ClearedLevels + 1;
        Highlight(isNext);
        fillImage.Value = !bProgress || IsReached ? 1 : 0;
        questDisposables.Disposable =
            isNext && HeldEvent.IsRunning ? HeldEvent.Progress.QuestValue.Subscribe(UpdateProgress) : null;
    }

    public void SetPremiumPass()
    {
        bool hasPass = EventPasses.OwnsAny(Sys.Events.CurOpenedEventIdx.Value);
        passReward.Set(mission.PremiumReward, isCheck: hasPass && IsReached, isRock: !hasPass);
    }

    public void UpdateProgress(BigInteger value)
    {
        fillImage.Value = IsReached ? 1 : Utility.GetBigIntToProgress(BigInteger.Min(value, fullValue), fullValue);
        if (IsReached)
            questDisposables.Disposable = null;
    }

    public void Unlock()
    {
        passReward.UnLock();
        passReward.Checked(IsReached);
    }

    protected override void OnDisable() => questDisposables.Disposable = null;
}
