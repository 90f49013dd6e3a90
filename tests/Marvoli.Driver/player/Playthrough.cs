namespace Marvoli.Driver;

/// <summary>
/// Takes a <see cref="SensiblePlayer"/> through the campaign and times it. The first sitting lasts an hour; after that the
/// player closes the game for four hours between visits of ten minutes.
/// </summary>
public sealed class Playthrough
{
    public static readonly TimeSpan FirstSitting = TimeSpan.FromHours(1);
    public static readonly TimeSpan Visit = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan Absence = TimeSpan.FromHours(4);

    /// <summary>So much play without claiming a quest means that the player is stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromHours(2);

    private readonly GameDriver game;
    private readonly SensiblePlayer player;
    private readonly DateTime began;
    private TimeSpan leaveAt = FirstSitting;
    private TimeSpan lastProgress;
    private TimeSpan? firstToy;
    private (int Count, TimeSpan At) claims;
    private TutorialMap? lastLesson;

    public Playthrough(GameDriver game)
    {
        this.game = game;
        began = game.Platform.Clock.UtcNow;
        player = new SensiblePlayer(game);
        player.Diary.Progressed += NoteProgress;
    }

    public event Action<StageTime>? StageFinished;

    /// <summary>What the player does when a tutorial begins, in place of following it, which it does when this is left out.</summary>
    public Action<TutorialMap>? Lesson { get; init; }

    public Pacing Pacing { get; } = new();

    /// <summary>The time spent in the game so far.</summary>
    public TimeSpan Active => game.Platform.Clock.UtcNow - began - Away;

    public TimeSpan Away { get; private set; }

    /// <summary>Designing the first toy counts towards the first stage.</summary>
    private static int Stage => Sys.Root.CurInGameType == InGameType.Select ? 1 : Sys.User.mainData.StageData.StageIdx;

    /// <summary>The last stage cannot be left, so it counts as finished when its quests are claimed.</summary>
    private static bool CampaignIsOver =>
        Stage == ProjectUtility.MaxStageIdx() && Sys.Quests.ClaimedCount >= Tables.Get<StageSet>()[Stage].quest_clear_count;

    /// <summary>Plays until a stage begins. For one beyond the last, that is until the last one's quests are done.</summary>
    public void PlayTo(int goal)
    {
        if (!game.IsRunning)
            game.Start();
        while (Stage < goal && !CampaignIsOver)
        {
            var (stage, active, away) = (Stage, Active, Away);
            while (Stage == stage && !CampaignIsOver)
                TakeTurn();

            var time = new StageTime(stage, Active - active, Away - away);
            Pacing.Stages.Add(time);
            StageFinished?.Invoke(time);
        }
    }

    private void TakeTurn()
    {
        // Nobody walks out on a lesson or on a reward.
        if (Active >= leaveAt && !Interruptions.Any)
        {
            NoteProgress();
            game.Restart(Absence);
            Away += Absence;
            leaveAt = Active + Visit;
        }
        WatchForFirsts();
        if (Lesson is not null && Sys.Tutorial.Running is { } tutorial && tutorial != lastLesson)
        {
            lastLesson = tutorial;
            Lesson(tutorial);
        }
        player.Act();
        CheckPatience();
    }

    private void WatchForFirsts()
    {
        if (Pacing.FirstAutomation is not null || ProjectUtility.RunningStage is not { } line)
            return;

        if (Sys.InGame.GetInGame<InGameTycoon>()?.GetActiveProduct(0) is not null)
            firstToy ??= Active;
        if (line.GetFacilities().Exists(facility => facility.Level > 1 || facility.facilityUI is { UpgradeBtn.Interactable: true }))
            Pacing.FirstUpgrade ??= Active - (firstToy ?? Active);
        if (line.GetFacilities().Exists(facility => facility.Auto))
            Pacing.FirstAutomation = Active;
    }

    private void NoteProgress()
    {
        if (Away == TimeSpan.Zero && Active - lastProgress > Pacing.LongestLull)
            Pacing.LongestLull = Active - lastProgress;
        lastProgress = Active;
    }

    private void CheckPatience()
    {
        if (Sys.Quests.ClaimedCount != claims.Count)
            claims = (Sys.Quests.ClaimedCount, Active);
        if (Active - claims.At < Patience)
            return;

        var open = game.SlottedQuests.Select(quest => $"{quest.Title} ({quest.ProgressText(quest.Progress.Value)})");
        throw new DriverException($"Stuck on stage {Stage} with: {string.Join(", ", open)}");
    }
}
