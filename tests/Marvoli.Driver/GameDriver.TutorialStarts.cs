/*
 * Brings one tutorial to its start by playing up to whatever sets it off. StartTutorialInPlay
 * picks the route from the key: the mini game, a cleared stage, an entered event, a claimed quest
 * or, for a key with none of these, a direct call. Every route ends in the same wait until that
 * tutorial is active, so a caller can go straight on to PlayTutorial.
 */
namespace Marvoli.Driver;

// Bringing a tutorial about in the way that play does.
public sealed partial class GameDriver
{
    private static readonly Dictionary<string, Config.ContentsOpenType> TaughtContents = new()
    {
        [TutorialKey.Managers] = Config.ContentsOpenType.manager,
        [TutorialKey.ManagerLevelUp] = Config.ContentsOpenType.manager_upgrade,
        [TutorialKey.Fever] = Config.ContentsOpenType.fever,
        [TutorialKey.Hiring] = Config.ContentsOpenType.hire,
        [TutorialKey.Exchange] = Config.ContentsOpenType.exchange,
        [TutorialKey.EventButton] = Config.ContentsOpenType.event_open,
    };

    /// <summary>Starts the game as a player who has seen every tutorial but one, and plays until that one begins.</summary>
    public GameDriver StartTutorialInPlay(string key, Action<UserDataSystem>? arrange = null)
    {
        void Arrange(UserDataSystem user)
        {
            // Goes first, so that the caller's arrange finds the key already removed and can still
            // change that.
            user.Tutorial.Remove(key);
            arrange?.Invoke(user);
        }

        if (key == TutorialKey.FirstStage)
            Start().PlayMiniGame();
        else if (key == TutorialKey.StageArrival)
            StartOnStage(1, arrange: (user => SkipQuests(user)) + arrange).ClearStage();
        else if (key == TutorialKey.EventPlay)
            StartDuringEvent(arrange: Arrange).EnterEvent();
        else if (TaughtContents.TryGetValue(key, out var taught))
            Unlock(taught, Arrange);
        else
            StartAsDeveloper(key, Arrange);

        WaitUntil(() => Sys.Tutorial.IsActive(key));
        return this;
    }

    private void Unlock(Config.ContentsOpenType taught, Action<UserDataSystem> arrange)
    {
        ContentsOpenData unlock;
        // The row decides which stage to start on, so a bench loads the tables and is disposed
        // before the game launches.
        using (new RulesBench(content))
            unlock = Tables.Get<ContentsOpen>()[taught.ToString()];
        if (taught == Config.ContentsOpenType.event_open)
            SetClock(NextEventOn(SnowFestival).Start.AddHours(1));

        // With condition_quest 12, SkipQuests gets 11, and quest 12 itself is filled to its goal
        // and claimed below.
        StartOnStage(unlock.condition_stage, arrange: (user => SkipQuests(user, unlock.condition_quest - 1)) + arrange);
        var quest = Quest.Find(unlock.condition_quest)!;
        quest.Progress.Value = quest.Row.quest_value;
        ClaimQuest(quest);
    }

    private void StartAsDeveloper(string key, Action<UserDataSystem> arrange)
    {
        StartWithEventsUnlocked(arrange);
        Sys.Tutorial.StartTutorial(key);
    }
}
