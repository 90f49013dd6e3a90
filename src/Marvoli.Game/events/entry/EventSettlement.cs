/*
 * Settles a held event: claims its mission rewards, pays leftover material into the main data,
 * reports the result and clears the event stage. Settle keeps this order because rewardMatValue
 * and Report read the event's data, which must still be there.
 */
namespace Marvoli.Game;

/// <summary>Closes the books of the held event: pays what it still owes to the main game, and forgets it.</summary>
public static class EventSettlement
{
    private const int Percent = 100;

    /// <summary>The percentage of leftover event material that is paid as main material.</summary>
    public static int Rate => Define.Get("event_material_exchange_rate");

    /// <summary>
    /// Multiplies as long so that a large stock cannot overflow, then drops the fraction: 255 at a
    /// rate of 10 gives 2550 / 100 = 25.
    /// </summary>
    public static int rewardMatValue => int.CreateSaturating((long)Sys.User.eventData.Material.Value * Rate / Percent);

    public static void Settle()
    {
        if (!HeldEvent.Exists)
            return;

        MissionRewards.Claim();
        Config.RewardItemData material = new((int)Config.RewardType.Currency, (int)Config.CurrencyID.Material, rewardMatValue);
        Sys.User.SetRewardIn(Sys.User.mainData, material);
        // Fly only shows the reward, which SetRewardIn has already paid.
        if (material.rewardValue > 0)
            RewardParade.Fly(material, place: 0, count: 1, MissionRewards.Destination(material));

        Report();
        Sys.InGame.ClearEventStage();
        Sys.UI.GetOpenUI<PopupEventStageReward>()?.Hide();
    }

    private static void Report()
    {
        var data = Sys.User.eventData;
        // Without a pass this is the enum's zero value; with several, the first in enum order.
        var pass = Enum.GetValues<EventPassKind>().FirstOrDefault(kind => EventPasses.Owns(kind, data.EventData.EventIdx));
        int LevelOf(Config.ManagerGrade grade) => data.FindManager(Config.RouletteIdx + (int)grade)?.ManagerLv ?? 0;

        Sys.Plugins.AnalyticsProp.LogEvent("m_event_end",
            ("exchangebutton", rewardMatValue),
            ("pass", (int)pass),
            ("mission", data.EventData.QuestLevel.Value),
            ("quest", data.QuestData.Count(quest => quest.ReceviedReward)),
            ("gachamanagernomal", LevelOf(Config.ManagerGrade.Noraml)),
            ("gachamanagerrare", LevelOf(Config.ManagerGrade.Rare)),
            ("gachamanagerunique", LevelOf(Config.ManagerGrade.Unique)));
    }
}
