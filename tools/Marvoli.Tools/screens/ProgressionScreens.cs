/*
 * Stages the player's progress: quests, rewards, offline earnings and the passage to the next
 * stage. MidStage gives a stage 3 with quests part-way done, and Cleared one where they are
 * skipped and the line is strong. ComeBack sends the game to the background for a while, and
 * Summary steps through the stage summary tap by tap. Each recipe starts from one of these or from
 * a plain start of stage 1.
 */
namespace Marvoli.Tools;

internal sealed class ProgressionScreens : ScreenSet
{
    /// <summary>
    /// 7 hours and 18 minutes, used for the pictures of a full offline reward.
    /// </summary>
    private static readonly TimeSpan PastTheCap = TimeSpan.FromHours(7.3);
    /// <summary>
    /// The time that the stage summary is given to work with: 12 minutes and 36 seconds.
    /// </summary>
    private static readonly TimeSpan TimeOnStage = TimeSpan.FromMinutes(12.6);

    public override IEnumerable<Shot> Shots() =>
    [
        new("HUDQuest", game => MidStage(game)),
        new("HUDQuest_Guide", game => game.StartOnStage(1, arrange: user => user.CurMode.Money.Value = 500).Wait(3)),
        new("HUDQuest_Clear", game => Cleared(game).Wait(1.5)),
        new("PopupquestDetail", game =>
        {
            MidStage(game).TapQuest(game.SlottedQuests[1]);
            game.WaitForView<PopupquestDetail>();
        }),
        new("PageNotiQuest", game =>
        {
            MidStage(game).TapQuest(game.SlottedQuests[1]);
            game.WaitForView<PopupquestDetail>();
            // The notice is raised for the first quest while the second one's details are open, so
            // that the picture shows both.
            Sys.Quests.HudQuestNoti(game.SlottedQuests[0].Order, 1);
            game.Wait(1.5);
        }),
        new("PopupReward", game =>
        {
            MidStage(game);
            // Set before the popup opens, so that it is already in force when the reward is filled
            // in.
            Sys.Quests.IsActiveAdFront = true;
            game.Open<PopupReward>(
                popup => popup.Set((int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, 25, showBonus: true));
            game.Wait(0.5);
        }),
        new("PopupReward_Card", game => MidStage(game)
            .Open<PopupReward>(popup => popup.Set((int)Config.RewardType.Manager, 1013, 2))),
        new("PopupOfflineReward", game => ComeBack(game, TimeSpan.FromMinutes(74))),
        new("PopupOfflineReward_Max", game => ComeBack(game, PastTheCap)),
        new("PopupOfflineReward_Offer", game => game.Click(ComeBack(game, PastTheCap).MaxGuageIncease_btn)),
        new("PopupStageClear", game =>
        {
            game.Click(Cleared(game).QuestBar.StageBar!.nextStageBtn);
            game.Wait(0.9);
        }),
        Summary("PopupStageClearReward", 1.6),
        Summary("PopupStageClearReward_Chest", 1.6, 1.8),
        Summary("PopupStageClearReward_Prize", 1.6, 4.5, 2),
        new("PageStageStart", game =>
        {
            game.StartOnStage(1, tutorials: true).WaitForView<PageStageStart>();
            game.Wait(2.6);
        }),
    ];

    private static GameDriver MidStage(GameDriver game)
    {
        // The count of 3 skips some quests only; Cleared passes no count.
        game.StartOnStage(3, built: true, arrange: user => GameDriver.SkipQuests(user, 3));
        foreach (var (slot, quest) in game.SlottedQuests.Index())
            quest.Progress.Value = quest.Row.quest_value * (slot + 1) / 3;
        game.Wait(3);
        return game;
    }

    private static GameDriver Cleared(GameDriver game) => game.StartOnStage(3, built: true, arrange: user =>
    {
        GameDriver.SkipQuests(user);
        // The manager is granted before being seated, and the facility is then raised so that the
        // line earns enough.
        user.SetReward(Config.RewardType.Manager, 1012, 1);
        user.CurMode.StageData.GetFacility(1001)!.EquipManager(0, 1012);
        user.CurMode.StageData.GetFacility(1001)!.IncreaseLevel(34);
    });

    /// <summary>
    /// The time away passes in Minimise. The reward popup comes up on the return, so nothing here
    /// opens it.
    /// </summary>
    private static PopupOfflineReward ComeBack(GameDriver game, TimeSpan away)
    {
        game.StartOnStage(3, built: true).Minimise(away);
        game.Wait(1.2);
        return game.WaitForView<PopupOfflineReward>();
    }

    /// <summary>The summary after waiting so long before the first tap, and after each further one.</summary>
    private static Shot Summary(string name, params double[] waits) => new(name, game =>
    {
        Cleared(game);
        // Saves a moment 12.6 minutes ago, as ticks in text. It must be written before the summary
        // is opened to count there.
        Sys.Preferences.SetString(ProjectUtility.SAVE_STAGE_CLEAR_TIME_KEY, $"{(TimeSystem.GetCurTime() - TimeOnStage).Ticks}");
        var summary = game.OpenStageSummary();
        foreach (var (taps, seconds) in waits.Index())
        {
            // The first wait has no tap before it, so there is one tap fewer than waits: 1.6, 4.5,
            // 2 means wait 1.6, tap, wait 4.5, tap, wait 2.
            if (taps > 0)
                game.Click(summary.TapToContinueBtn);
            game.Wait(seconds);
        }
    });
}
