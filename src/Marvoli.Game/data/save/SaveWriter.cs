/*
 * Copies the running state into storage objects, packs them and seals the result. Write asks Root
 * for the whole tree; Root fills the player-wide and main values and calls EventSet for the
 * event's own set, and both share the small converters for facilities, managers, items, quests,
 * packages and exchanges. The Stored methods bring a value within what the reader accepts.
 * Optional parts become null and are then left out of the buffer.
 */
using Google.FlatBuffers;
using Kestrune.Data;
using static Marvoli.Game.StoredValues;

namespace Marvoli.Game;

/// <summary>Turns the player's state into the bytes of a save: the buffer, sealed with its checksum.</summary>
internal static class SaveWriter
{
    /// <summary>
    /// StoredValues.TextList splits on the same character, so an entry that contained it would come
    /// back as two.
    /// </summary>
    public const char ListSeparator = ';';

    /// <summary>
    /// Only the starting size; the builder grows when a save needs more.
    /// </summary>
    private const int UsualLength = 4096;

    public static byte[] Write(UserDataSystem user)
    {
        var builder = new FlatBufferBuilder(UsualLength);
        // Finish writes the root offset that readers start from, so the bytes are taken only
        // afterwards. The seal goes on last because its checksum covers the finished buffer.
        builder.Finish(UserData.Pack(builder, Root(user, user.mainData)).Value);
        return SaveSeal.Seal(builder.SizedByteArray());
    }

    /// <summary>
    /// StoredBalance raises a negative value to 0 while StoredAmount keeps the sign: -5 in Money is
    /// stored as "0", in StoreMoney as "-5". The facilities in Unplaced are joined to those in
    /// FacilityState so that both are saved. Questdatas and Facilitydatas stay lists even when
    /// empty.
    /// </summary>
    private static UserDataT Root(UserDataSystem user, UserDataMain main) => new()
    {
        Cash = StoredCount(user.Cash.Value),
        Buyinappids = string.Join(ListSeparator, user.BuyInappIds),
        Tutorial = string.Join(ListSeparator, user.Tutorial),
        Recordcount = UnlessEmpty(user.RecordCount, entry => new RecordCountT { Idx = entry.Key, Count = entry.Value }),
        Optiondata =
            new() { Language = user.Language.ToString(), Bgm = user.Bgm, Effect = user.Effect, Slowgraphic = user.SlowGraphic },
        Eventdata = EventSet(user.eventData),

        Money = StoredBalance(main.Money.Value),
        Storemoney = StoredAmount(main.StoreMoney.Value),
        Material = StoredCount(main.Material.Value),
        Stageidx = main.StageData.StageIdx,
        Adcount = main.ShopData.AdCount,
        Adcreatetime = StoredTicks(main.ShopData.AdCreateTime),
        Questactiveorder = Three(main.QuestActiveOrders),
        Lastlogintime = StoredTicks(main.LastLoginTime),
        Boostendtime = StoredTicks(main.BoostEndTime),
        Inuseboosttoken = main.InUseBoostToken.Value,
        Fevergage = main.FeverGage,
        Feverendtime = main.FeverEndTime,
        Itemdatas = UnlessEmpty(main.ItemData, Item),
        Questdatas = main.QuestData.ConvertAll(Quest),
        Facilitydatas = [.. main.StageData.FacilityState.Values.Concat(main.StageData.Unplaced.Values).Select(Facility)],
        Managerdatas = UnlessEmpty(main.ManagerData, Manager),
        Packagedatas = UnlessEmpty(main.ShopData.packageDatas, Package),
        Exchangedata = Exchange(main.ExchangeData),
        Revisehirecarddata = Hiring(main.ReviseHierCardDatas),
        Selectproductresult = string.IsNullOrEmpty(main.SelectProductResult) ? null : main.SelectProductResult,
    };

    /// <summary>
    /// Gives a set even when no event is held, as HeldEvent tells that from EventIdx and not from a
    /// missing part. Unlike in Root, an empty facility list is left out.
    /// </summary>
    private static EventDatasT EventSet(UserDataEvent set) => new()
    {
        Money = StoredBalance(set.Money.Value),
        Storemoney = StoredAmount(set.StoreMoney.Value),
        Material = StoredCount(set.Material.Value),
        Questactiveorder = Three(set.QuestActiveOrders),
        Lastlogintime = StoredTicks(set.LastLoginTime),
        Boostendtime = StoredTicks(set.BoostEndTime),
        Inuseboosttoken = set.InUseBoostToken.Value,
        Fevergage = set.FeverGage,
        Feverendtime = set.FeverEndTime,
        Itemdatas = UnlessEmpty(set.ItemData, Item),
        Questdatas = set.QuestData.ConvertAll(Quest),
        Facilitydatas = UnlessEmpty(set.StageData.FacilityState.Values, Facility),
        Managerdatas = UnlessEmpty(set.ManagerData, Manager),
        Packagedatas = UnlessEmpty(set.ShopData.packageDatas, Package),
        Hirecarddata = UnlessEmpty(set.HireCardDatas.HireCardDataList, HireCard),
        Exchangedata = Exchange(set.ExchangeData),
        Eventidx = set.EventData.EventIdx,
        Eventquestvalue = StoredBalance(set.EventData.QuestValue.Value),
        Eventquestlevel = set.EventData.QuestLevel.Value,
        Receivequestlevel = set.EventData.ReceiveLevel,
        Receivepremiumlevel = set.EventData.PremiumReceiveLevel,
        Roulettedata = Roulette(set.EventData.RouletteData),
    };

    /// <summary>
    /// Serves the facilities of both sets and the one that a roulette holds.
    /// </summary>
    private static FacilityDataT Facility(FacilityData facility) => new()
    {
        Index = facility.FacilityIndex,
        Isopend = facility.IsOpend,
        Slotcount = facility.SlotCount,
        Level = facility.Level,
        Manager = Three([facility.Manager1, facility.Manager2, facility.Manager3]),
    };

    private static ManagerDataT Manager(ManagerData manager) => new()
    {
        Index = manager.ManagerIdx,
        Count = manager.ManagerCount,
        Level = manager.ManagerLv,
        Createtime = StoredTicks(manager.CreateItemTime),
    };

    private static ItemDataT Item(ItemData item) => new() { Index = item.ItemID, Count = item.Count };

    private static QuestDataT Quest(QuestData quest) =>
        new() { Order = quest.QuestOrder, Value = StoredAmount(quest.QuestValue), Recevied = quest.ReceviedReward };

    private static PackageDataT Package(PackageData package) => new()
    {
        Index = package.PackageIdx,
        Rewardgroup = package.PackagedRewardGroup,
        Starttime = StoredTicks(package.StartTime),
        Buycount = package.BuyCount,
    };

    private static HireCardDataT HireCard(HireCardData card) => new()
    {
        Createtime = StoredTicks(card.createTime),
        Locked = card.isLock,
        Adwatch = card.isAdWatch,
        Cardidx = card.cardIdx,
    };

    /// <summary>
    /// An event without a roulette stores none, so the field is simply absent.
    /// </summary>
    private static RouletteDataT? Roulette(RouletteData? roulette) => roulette == null ? null : new()
    {
        Facilitydata = Facility(roulette.facilityData),
        Runcount = roulette.RunCount,
        Roulettecoin = StoredBalance(roulette.RouletteCoin.Value),
    };

    /// <summary>
    /// An empty exchangeIdxs leaves out the whole exchange, its times and count included. Otherwise
    /// Ten needs at least ten entries.
    /// </summary>
    private static ExchangeDataT? Exchange(ExchangeData exchange) => exchange.exchangeIdxs.Count == 0 ? null : new()
    {
        Managercreatetime = StoredTicks(exchange.ManagerCreatetime),
        Exchangeadcreatetime = StoredTicks(exchange.AdCreatetime),
        Exchangeidx = Ten(exchange.exchangeIdxs),
        Exchangecount = exchange.exchangeCount,
        Exchangelimitedtime = exchange.exchangelimittime,
    };

    /// <summary>
    /// InitHireCreateTime decides for the whole record: while it is the default time nothing is
    /// stored, whatever the other members hold.
    /// </summary>
    private static ReviseHireCardDataT? Hiring(ReviseHireCardData hiring) => hiring.InitHireCreateTime == default ? null : new()
    {
        Inithiretime = StoredTicks(hiring.InitHireCreateTime),
        Adcount = hiring.AdCount,
        Gembuycount = hiring.GemBuyCount,
        Hiremanageridx1 = Three(hiring.hireIdx1),
        Hiremanageridx2 = Three(hiring.hireIdx2),
        Hiremanageridx3 = Three(hiring.hireIdx3),
        Locked2 = hiring.IsSlotLock2,
        Locked3 = hiring.IsSlotLock3,
    };

    /// <summary>
    /// The struct has exactly three places: a shorter list throws, and entries past the third are
    /// not stored.
    /// </summary>
    private static IndexsT Three(IReadOnlyList<int> ids) => new() { Idx1 = ids[0], Idx2 = ids[1], Idx3 = ids[2] };

    /// <summary>
    /// The rule of Three with ten places; Exchange keeps an empty list away from here.
    /// </summary>
    private static ExchangeIndexsT Ten(List<int> ids) => new()
    {
        Idx1 = ids[0],
        Idx2 = ids[1],
        Idx3 = ids[2],
        Idx4 = ids[3],
        Idx5 = ids[4],
        Idx6 = ids[5],
        Idx7 = ids[6],
        Idx8 = ids[7],
        Idx9 = ids[8],
        Idx10 = ids[9],
    };

    /// <summary>
    /// Goes through the records twice, once for Any and once for Select, so they must be a sequence
    /// that can be enumerated again. Null rather than an empty list keeps the field out of the
    /// buffer.
    /// </summary>
    private static List<TStored>? UnlessEmpty<TRecord, TStored>(IEnumerable<TRecord> records, Func<TRecord, TStored> store) =>
        records.Any() ? [.. records.Select(store)] : null;
}
