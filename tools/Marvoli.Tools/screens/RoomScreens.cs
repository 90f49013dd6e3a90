/*
 * Draws three main stages and two events at four heights each, twenty pictures in all. View does
 * the same for each: it starts the stage with the save from Settle, works the line, and only then
 * places the camera. The heights are functions of the game because some depend on the line that
 * has been built.
 */
namespace Marvoli.Tools;

/// <summary>A busy line in each world and event, as the player sees it from its wall down to its end.</summary>
internal sealed class RoomScreens : ScreenSet
{
    /// <summary>
    /// The camera is placed by its centre. Taking this off a height puts that height at the top
    /// edge of the view, and adding it puts it at the bottom edge.
    /// </summary>
    private const float HalfScreen = Screen.Height / 2;
    private const int DyeBooth = 1001;
    private const int QuestsClaimed = 7;
    private const int TapsOfAnOldHand = 1000;
    /// <summary>
    /// Floors get lower levels the further along they are: 68, 61, 54 and so on.
    /// </summary>
    private const int StartLevel = 68, LevelsLessPerFloor = 7;

    public override IEnumerable<Shot> Shots() =>
        new[] { 8, 13, 29, GameDriver.SnowFestival, GameDriver.CandyCarnival }.SelectMany(stage => new[]
        {
            View(stage, "Wall", _ => LineGeometry.Ceiling - HalfScreen),
            View(stage, "Top", _ => LineGeometry.Top - HalfScreen),
            View(stage, "Middle", game => game.Stage.BeltEnd.Y + LineGeometry.FloorPitch * 1.5f),
            View(stage, "End", _ => Sys.Camera!.boundMinY + HalfScreen),
        });

    private static Shot View(int stage, string name, Func<GameDriver, float> cameraY) =>
        new($"{nameof(Room)}_{RoomTheme.For(stage).Name}_{name}", game =>
        {
            // Events have a start of their own and may open popups, which must be gone before the
            // line is seen.
            if (stage > Config.EventStageBase)
                game.StartInEvent(stage, built: true, arrange: Settle).DismissPopups();
            else
                game.StartOnStage(stage, built: true, arrange: Settle);
            game.WorkTheLine(10 + 8 * game.Stage.SlotPathList.Count);
            // Adds the price of an upgrade at the booth on top of what was earned, so there is
            // money for at least that one.
            Sys.Data.Money.Value += UpgradeCounter.For(DyeBooth)!.Quote(StartLevel, buyMax: false)!.Value.Price;
            Sys.Camera!.FocusPositionImmediately(new Vector2(0, cameraY(game)), HalfScreen);
            game.Wait(1);
            game.Find<GetGoldEffect>()?.Active = false;
        });

    /// <summary>The save of someone who has played here for a while.</summary>
    private static void Settle(UserDataSystem user)
    {
        GameDriver.SeatHomeManagers(user);
        GameDriver.SkipQuests(user, QuestsClaimed);
        // The floor number is the position in FacilityState, so the order of its entries decides
        // the levels.
        foreach (var (floor, facility) in user.CurMode.StageData.FacilityState.Values.Index())
            facility.IncreaseLevel(StartLevel - floor * LevelsLessPerFloor);
        user.AddRecordCount(Config.RecordCountKeys.TabCoinBtn, TapsOfAnOldHand);
        // The material is asked of the user and not named, unlike the cash below.
        user.SetReward(user.MaterialID, 860);
        user.SetReward(Config.CurrencyID.Cash, 245);
    }
}
