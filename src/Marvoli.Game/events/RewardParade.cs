namespace Marvoli.Game;

/// <summary>Rewards that line up across the screen and set off one after another, each paid as it appears.</summary>
internal static class RewardParade
{
    public const float Interval = 0.2f;

    /// <param name="owner">The data set that is paid, whichever is being played.</param>
    public static void Start(
        IReadOnlyList<Config.RewardItemData> rewards, IUserDataMode owner, Func<Config.RewardItemData, Vector2> destination)
    {
        foreach (var (place, reward) in rewards.Index())
        {
            var grant = Sys.Owed.Owe(() => Sys.User.SetRewardIn(owner, reward));
            Sys.Root.WaitTimeAndCallback(place * Interval, () =>
            {
                grant.Pay();
                Fly(reward, place, rewards.Count, destination(reward));
            });
        }
    }

    /// <summary>Shows one reward of a line-up on its way. Nothing is paid.</summary>
    public static void Fly(Config.RewardItemData reward, int place, int count, Vector2 destination)
    {
        var start = Screen.Center with { X = (int)Screen.Width / (count + 1) * (place + 1) };
        ProjectUtility.GoodsGetEffect(
            start, start, destination, reward.rewardType, reward.rewardIdx, reward.rewardValue, isreward: false);
    }
}
