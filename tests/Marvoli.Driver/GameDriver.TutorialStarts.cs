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
        const int LateStage = 9;

        void StartOn(int stage, Action<UserDataSystem>? prepare = null) => StartOnStage(stage, arrange: user =>
        {
            user.Tutorial.Remove(key);
            prepare?.Invoke(user);
            arrange?.Invoke(user);
        });

        if (key == TutorialKey.FirstStage)
        {
            Start().PlayMiniGame();
        }
        else if (key == TutorialKey.StageArrival)
        {
            StartOn(1, user => SkipQuests(user));
            ClearStage();
        }
        else if (TaughtContents.TryGetValue(key, out var taught))
        {
            var unlock = UnlockOf(taught);
            StartOn(unlock.condition_stage, user => SkipQuests(user, unlock.condition_quest - 1));
            var quest = Quest.Find(unlock.condition_quest)!;
            quest.Progress.Value = quest.Row.quest_value;
            ClaimQuest(quest);
        }
        else
        {
            StartOn(LateStage);
            Sys.Tutorial.StartTutorial(key);
        }

        WaitUntil(() => Sys.Tutorial.IsActive(key));
        return this;
    }

    private ContentsOpenData UnlockOf(Config.ContentsOpenType taught)
    {
        using var bench = new RulesBench(content);
        return Tables.Get<ContentsOpen>()[taught.ToString()];
    }
}
