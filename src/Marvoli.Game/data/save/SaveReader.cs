/*
 * Builds a SavedPlayer from the bytes of a save, which Read first unseals and verifies. Player
 * then reads the options and shared lists and calls MainSet and EventSet, which follow one
 * pattern: fill the plain values, add the records list by list, and hand the finished set to
 * SaveFitting. Stored times pass through At, which needs the reader's zone shift; helpers that
 * read no times are static. Damage surfaces as an InvalidDataException, on which SaveFiles.Read
 * moves the file aside.
 */
using Google.FlatBuffers;
using static Marvoli.Game.StoredValues;
using Stored = Kestrune.Data;

namespace Marvoli.Game;

/// <summary>Turns the bytes of a save into new data sets. It trusts nothing and changes no state of the player.</summary>
/// <param name="zoneMoved">How far the local time has moved against UTC since the save's times were written.</param>
internal sealed class SaveReader(TimeSpan zoneMoved)
{
    // The price of a spin is worked out spin by spin.
    private const int MaxRouletteRuns = 100_000;

    /// <exception cref="InvalidDataException">The bytes are not a whole, sound save.</exception>
    public static SavedPlayer Read(byte[] bytes, TimeSpan zoneMoved = default)
    {
        // SaveFiles.WriteDownload calls this only for its checks: it drops the result and leaves
        // zoneMoved at zero.
        try
        {
            byte[] buffer = SaveSeal.Open(bytes);
            // The check must come before the root is read, because FlatBuffers accessors follow
            // the offsets in the buffer as they find them.
            return SaveVerifier.IsSound(buffer)
                ? new SaveReader(zoneMoved).Player(Stored.UserData.GetRootAsUserData(new ByteBuffer(buffer)))
                : throw new InvalidDataException("The save is cut short or garbled.");
        }
        catch (Exception error) when (error is ArgumentException or IndexOutOfRangeException)
        {
            // Covers failures further down as well. Two record counts with the same key, for
            // example, make ToDictionary throw an ArgumentException, and the whole save is
            // refused.
            throw new InvalidDataException("The save is cut short or garbled.", error);
        }
    }

    private SavedPlayer Player(Stored.UserData root)
    {
        var options = Required(root.Optiondata);
        // The language is compared with the names first because Enum.Parse also accepts numbers,
        // so a text such as "999" would give a value that no name stands for. Notifi is not read
        // and keeps its default of true.
        return new SavedPlayer
        {
            Cash = Count(root.Cash),
            Language = Enum.GetNames<Config.Language>().Contains(options.Language)
                ? Enum.Parse<Config.Language>(options.Language)
                : throw Damaged("an unknown language"),
            Options = new() { BGM = options.Bgm, Effect = options.Effect, SlowGraphic = options.Slowgraphic },
            BuyInappIds = TextList(root.Buyinappids),
            Tutorial = TextList(root.Tutorial),
            RecordCount =
                Entries(root.RecordcountLength, root.Recordcount).ToDictionary(entry => Text(entry.Idx), entry => entry.Count),
            Main = MainSet(root),
            Event = EventSet(Required(root.Eventdata)),
        };
    }

    private UserDataMain MainSet(Stored.UserData stored)
    {
        // The nested braces set Value on the properties the set already owns; they do not replace
        // the properties.
        var set = new UserDataMain
        {
            Money = { Value = Balance(stored.Money) },
            StoreMoney = { Value = Amount(stored.Storemoney) },
            Material = { Value = Count(stored.Material) },
            InUseBoostToken = { Value = stored.Inuseboosttoken },
            LastLoginTime = At(stored.Lastlogintime),
            BoostEndTime = At(stored.Boostendtime),
            FeverGage = stored.Fevergage,
            FeverEndTime = stored.Feverendtime,
            SelectProductResult = stored.Selectproductresult,
            ShopData = new ShopData(stored.Adcount) { AdCreateTime = At(stored.Adcreatetime) },
            ExchangeData = Exchange(stored.Exchangedata),
            ReviseHierCardDatas = Hiring(stored.Revisehirecarddata),
        };
        AddQuests(set, stored.Questactiveorder, Entries(stored.QuestdatasLength, stored.Questdatas));
        AddFacilities(set, Entries(stored.FacilitydatasLength, stored.Facilitydatas));
        AddManagers(set, Entries(stored.ManagerdatasLength, stored.Managerdatas));
        AddItems(set, Entries(stored.ItemdatasLength, stored.Itemdatas));
        AddPackages(set, Entries(stored.PackagedatasLength, stored.Packagedatas));
        // Fitting needs the complete set. Before AddManagers it would find no manager for the
        // occupied seats and would empty them. It also sets the stage index, which nothing above
        // has done.
        SaveFitting.FitMain(set, InRange(stored.Stageidx, 1, Config.EventStageBase));
        return set;
    }

    private UserDataEvent EventSet(Stored.EventDatas stored)
    {
        // Hiring, the ad counter and its time, and the product result are not read for an event,
        // so they keep what a new set starts with.
        var set = new UserDataEvent
        {
            Money = { Value = Balance(stored.Money) },
            StoreMoney = { Value = Amount(stored.Storemoney) },
            Material = { Value = Count(stored.Material) },
            InUseBoostToken = { Value = stored.Inuseboosttoken },
            LastLoginTime = At(stored.Lastlogintime),
            BoostEndTime = At(stored.Boostendtime),
            FeverGage = stored.Fevergage,
            FeverEndTime = stored.Feverendtime,
            ExchangeData = Exchange(stored.Exchangedata),
            EventData = EventProgress(stored),
        };
        AddQuests(set, stored.Questactiveorder, Entries(stored.QuestdatasLength, stored.Questdatas));
        AddFacilities(set, Entries(stored.FacilitydatasLength, stored.Facilitydatas));
        AddManagers(set, Entries(stored.ManagerdatasLength, stored.Managerdatas));
        AddItems(set, Entries(stored.ItemdatasLength, stored.Itemdatas));
        AddPackages(set, Entries(stored.PackagedatasLength, stored.Packagedatas));
        // Last for the same reason as in MainSet. The stage is not passed in, because FitEvent
        // takes it from the date row of EventIdx, which EventProgress has read.
        SaveFitting.FitEvent(set);
        return set;
    }

    /// <summary>
    /// An event saved without a roulette gives null here, and SaveFitting then skips the machine.
    /// </summary>
    private static EventData EventProgress(Stored.EventDatas stored) => new()
    {
        EventIdx = stored.Eventidx,
        QuestValue = { Value = OptionalBalance(stored.Eventquestvalue) },
        QuestLevel = { Value = InRange(stored.Eventquestlevel, 0) },
        ReceiveLevel = InRange(stored.Receivequestlevel, 0),
        PremiumReceiveLevel = InRange(stored.Receivepremiumlevel, 0),
        RouletteData = stored.Roulettedata is { } roulette ? Roulette(roulette) : null,
    };

    private static void AddQuests(UserDataMain set, Stored.Indexs? activeOrders, IEnumerable<Stored.QuestData> quests)
    {
        Three(activeOrders).CopyTo(set.QuestActiveOrders, 0);
        // A quest whose reward was paid during its reveal was saved as received, so it comes back
        // through the received flag while RewardPaid starts as false.
        set.QuestData.AddRange(quests.Select(quest => new QuestData(quest.Order, Amount(quest.Value), quest.Recevied)));
    }

    private static void AddFacilities(UserDataMain set, IEnumerable<Stored.FacilityData> facilities)
    {
        // Of two entries with the same index the first wins. Facilities foreign to the stage are
        // let in as well, since FitMain sets them aside afterwards.
        foreach (var facility in facilities)
            set.StageData.FacilityState.TryAdd(facility.Index, Facility(facility));
    }

    private void AddManagers(UserDataMain set, IEnumerable<Stored.ManagerData> managers)
    {
        // Seats refer to a manager by index, so a repeated index is reduced to its first entry.
        foreach (var manager in managers.DistinctBy(manager => manager.Index))
            set.ManagerData.Add(new ManagerData(manager.Index, manager.Count, manager.Level, At(manager.Createtime)));
    }

    private static void AddItems(UserDataMain set, IEnumerable<Stored.ItemData> items)
    {
        foreach (var item in items)
            set.ItemData.Add(new ItemData(item.Index, item.Count));
    }

    private void AddPackages(UserDataMain set, IEnumerable<Stored.PackageData> packages) =>
        set.ShopData.packageDatas.AddRange(packages.Select(package =>
            new PackageData(package.Index, package.Rewardgroup, At(package.Starttime), package.Buycount)));

    private static FacilityData Facility(Stored.FacilityData stored)
    {
        int[] seats = Three(stored.Manager);
        // A slot count above Slot_MAX is lowered to it. The level gets only a lower bound here,
        // because its upper one depends on the tables and is applied by SaveFitting.
        int slots = Math.Min(InRange(stored.Slotcount, 1), Config.Slot_MAX);
        return new FacilityData(stored.Index, stored.Isopend, slots, InRange(stored.Level, 1), seats[0], seats[1], seats[2]);
    }

    private static RouletteData Roulette(Stored.RouletteData stored) => new(
        Facility(Required(stored.Facilitydata)),
        InRange(stored.Runcount, 0, MaxRouletteRuns),
        OptionalBalance(stored.Roulettecoin));

    private ExchangeData Exchange(Stored.ExchangeData? saved)
    {
        var exchange = new ExchangeData();
        // A save without this record gets a fresh one prepared by Create. A stored one is filled
        // field by field instead.
        if (saved is not { } stored)
        {
            exchange.Create();
            return exchange;
        }

        exchange.exchangeIdxs.AddRange(Ten(stored.Exchangeidx));
        exchange.ManagerCreatetime = At(stored.Managercreatetime);
        exchange.AdCreatetime = At(stored.Exchangeadcreatetime);
        exchange.exchangeCount = InRange(stored.Exchangecount, 0);
        exchange.exchangelimittime = stored.Exchangelimitedtime;
        return exchange;
    }

    private ReviseHireCardData Hiring(Stored.ReviseHireCardData? saved)
    {
        var hiring = new ReviseHireCardData();
        if (saved is not { } stored)
        {
            // Gives each row three zeros, along with the default time, counts and locks.
            hiring.Create();
            return hiring;
        }

        // Create must stay out of this path. Called before, its zeros would remain in front of the
        // stored candidates that AddRange appends; called after, it would reset the time, counts
        // and locks just read.
        hiring.InitHireCreateTime = At(stored.Inithiretime);
        hiring.AdCount = stored.Adcount;
        hiring.GemBuyCount = InRange(stored.Gembuycount, 0);
        hiring.hireIdx1.AddRange(Three(stored.Hiremanageridx1));
        hiring.hireIdx2.AddRange(Three(stored.Hiremanageridx2));
        hiring.hireIdx3.AddRange(Three(stored.Hiremanageridx3));
        hiring.IsSlotLock2 = stored.Locked2;
        hiring.IsSlotLock3 = stored.Locked3;
        return hiring;
    }

    /// <summary>A stored time, moved to the same instant on the local clock of today.</summary>
    private DateTime At(long ticks)
    {
        var time = Moment(ticks);
        // The default time stands for "never", as in InitHireCreateTime, so it is not shifted into
        // a real moment. Otherwise, with the local clock one hour further ahead of UTC, a stored
        // 10:00 becomes 11:00.
        return time == default || zoneMoved == TimeSpan.Zero ? time : Moved(time, zoneMoved);
    }
}
