/*
 * Puts sound, damaged or missing saves into the in-memory storage, restarts the game state and
 * checks what was loaded, which notices were given and which files remain. Most cases build their
 * files with SaveWithCash, whose second call leaves the first save under the Previous name, and
 * then call Bench.Restart. The restart returns the newly loaded user, and User and Bench.Data are
 * read afterwards as that same new state. A distinct cash value in each save shows which file was
 * taken.
 */
namespace Marvoli.Tests;

public sealed class LoadingTests : SaveFixture
{
    private static readonly byte[] Rubbish = [1, 2, 3, 4, 5];

    [Fact]
    public void ANewPlayerStartsInTheMainGameAndNothingIsWritten()
    {
        Bench.Advance(10);

        Assert.True(User.IsMainState);
        Assert.Empty(Storage.Files);
        Assert.Empty(User.Notices);
    }

    [Fact]
    public void DamagedSavesAreKeptAndThePlayerIsToldWhatWasLoaded()
    {
        // Master now holds 2 and Previous holds 1, so a result of 1 can only come from Previous.
        SaveWithCash(1);
        SaveWithCash(2);
        Storage.Files[Master] = Rubbish;
        Assert.Equal(1, Bench.Restart().Cash.Value);
        Assert.Equal([SaveNotice.PreviousLoaded], User.Notices);

        (Storage.Files[Master], Storage.Files[Previous]) = ([], Rubbish);
        Assert.Equal(0, Bench.Restart().Cash.Value);
        Assert.Equal([SaveNotice.StartedAnew], User.Notices);

        // The three files kept are the first Master (5 bytes), the emptied Master (0) and the bad
        // Previous (5). The second restart must not overwrite what the first one put aside.
        Assert.Equal(
            [0, 5, 5], Storage.Files.Where(file => file.Key.Contains("damaged")).Select(file => file.Value.Length).Order());
    }

    [Fact]
    public void EveryCutAndEveryDamagedByteEitherLoadsOrFallsBackWhole()
    {
        // Taken before FillPlayer, so this save has no tutorial entries and no items. A fallback
        // that kept anything of the damaged save would show in those counts.
        byte[] previous = SaveWithCash(7);
        FillPlayer();
        byte[] sound = SaveWithCash(25);
        // The cuts run from zero bytes to one byte short of the whole save.
        var cuts = Enumerable.Range(0, sound.Length).Select(length => sound[..length]);

        // Without its checksum, as flatc writes it, a damaged save may load: then it must be one the game can go on with.
        foreach (byte[] damaged in cuts.Concat(Flips(SaveSeal.Open(sound))).Append(new byte[2 << 20]))
        {
            // A notice means that the load fell back, and then the state must be the previous save
            // throughout. Without one the damaged save was accepted, and it must at least be
            // possible to write it again.
            if (LoadWithPrevious(damaged, previous).Notices.Count > 0)
                Assert.Equal((7, 0, 0), (User.Cash.Value, User.Tutorial.Count, Bench.Data.ItemData.Count));
            else
                Assert.True(User.SaveFile());
        }
    }

    [Fact]
    public void NoChangedByteOfASaveLoadsUnnoticed()
    {
        byte[] previous = SaveWithCash(7);
        FillPlayer();
        byte[] sound = SaveWithCash(25);
        // The values to compare with come from a loaded user, so that whatever loading itself
        // adjusts is on both sides.
        byte[] values = SaveWriter.Write(Bench.Restart());

        int unnoticed = 0, changed = 0;
        // The query is lazy: each pass loads one damaged save just before the body runs, so User
        // is the state read from it. Turning the query into a list first would leave User at the
        // last load for all passes.
        foreach (byte[] damaged in Flips(sound).Where(damaged => LoadWithPrevious(damaged, previous).Notices.Count == 0))
        {
            unnoticed++;
            changed += SaveWriter.Write(User).SequenceEqual(values) ? 0 : 1;
        }

        // Flips makes five variants of each byte, hence the factor.
        Assert.True(unnoticed == 0, $"{unnoticed} of {sound.Length * 5} loaded without a notice, {changed} of them changed");
    }

    // Only a fault elsewhere could make these, and it must not cost the save.
    [Fact]
    public void TheReaderTakesBackWhateverTheWriterWrites()
    {
        FillPlayer();
        var end = DateTime.MaxValue;
        foreach (var set in new UserDataMain[] { User.mainData, User.eventData })
        {
            (set.LastLoginTime, set.BoostEndTime, set.ShopData.AdCreateTime) = (end, end, end);
            (set.ExchangeData.ManagerCreatetime, set.ExchangeData.AdCreatetime) = (end, end);
            // Index 0 exists here and in packageDatas because FillPlayer put one record into both
            // sets.
            set.ManagerData[0] = new ManagerData(12, 1, 1, end);
            set.ShopData.packageDatas[0].StartTime = end;
            (set.Money.Value, set.Material.Value) = (-1, int.MinValue);
        }
        User.mainData.ReviseHierCardDatas.InitHireCreateTime = end;
        // Only the event set gets RouletteData from FillPlayer.
        User.eventData.EventData.RouletteData!.RouletteCoin.Value = -BigInteger.Pow(10, 5000);
        User.eventData.EventData.QuestValue.Value = BigInteger.Pow(10, 5000);
        User.Cash.Value = -1;

        User.Save(true);
        var loaded = Bench.Restart();

        Assert.Empty(loaded.Notices);
        // The negative amounts come back as 0, without a notice.
        Assert.Equal((0, 0, 0), (loaded.Cash.Value, loaded.mainData.Material.Value, loaded.mainData.Money.Value));
        // DateTime.MaxValue must come back lowered, or AddTicks would throw. The last tick of year
        // 8999 passes, as one tick more is the start of year 9000.
        Assert.Equal(9000, loaded.mainData.ReviseHierCardDatas.InitHireCreateTime.AddTicks(1).Year);
    }

    [Fact]
    public void ADownloadReplacesTheRunningStateAndDropsWhatWasOwed()
    {
        // The download holds cash 1 and nothing else, while the running player is full, has cash
        // 2, is in the event and is owed 100 cash.
        Storage.Files[Backup] = SaveWithCash(1);
        FillPlayer();
        SaveWithCash(2);
        User.ChangeDataMode(DataState.Event);
        User.Owed.Owe(() => User.SetReward(Config.CurrencyID.Cash, 100));
        List<int> seen = [];
        using var watch = User.Cash.Subscribe(seen.Add);

        User.Load();

        // Subscribing reports the current 2 at once and the load then reports 1. The owed 100
        // would show as a further value, and a replaced Cash object would leave the 1 unseen.
        Assert.Equal([2, 1], seen);
        Assert.Same(User.mainData, User.CurMode);
        Assert.Equal((0, 0), (User.Tutorial.Count, User.eventData.ItemData.Count));
        Assert.False(Storage.Exists(Backup));
        // With the download gone, a 1 after the restart shows that it was written to the save.
        Assert.Equal(1, Bench.Restart().Cash.Value);
    }

    [Fact]
    public void ADownloadStaysUntilItIsSafeInTheSave()
    {
        Storage.Files[Backup] = SaveWithCash(1);
        SaveWithCash(2);
        // Storage fails from its first step, so the restart cannot store the download and has to
        // leave it for a later try.
        Storage.StepsUntilFailure = 0;
        Bench.Restart();
        Assert.True(Storage.Exists(Backup));

        Storage.StepsUntilFailure = null;
        SaveWithCash(3);

        // If the download were still there after this save, the restart would bring its 1 back
        // over the 3.
        Assert.Equal(3, Bench.Restart().Cash.Value);
    }

    [Fact]
    public void ABadDownloadIsMovedAsideAndTheLocalSaveStays()
    {
        SaveWithCash(2);
        Storage.Files[Backup] = Rubbish;

        Assert.Equal(2, Bench.Restart().Cash.Value);
        Assert.Equal([SaveNotice.DownloadRejected], User.Notices);
        Assert.Equal(Rubbish, Storage.Files[Backup + ".damaged-1"]);
    }

    // Left in place, a folder at a name that every write goes through would fail each save of the session.
    [Theory]
    [InlineData(Master, 1, SaveNotice.PreviousLoaded)]
    [InlineData(Previous, 2, null)]
    [InlineData("Master.dat.tmp", 2, null)]
    public void AFolderAtANameOfTheSaveIsKeptAsideAndSavesGoOn(string name, int loaded, SaveNotice? notice)
    {
        SaveWithCash(1);
        SaveWithCash(2);
        // The file goes first, so that the name stands for a folder alone.
        Storage.Files.Remove(name);
        Storage.Others[name] = FileKind.Folder;

        Assert.Equal(loaded, Bench.Restart().Cash.Value);
        Assert.Equal(notice is { } told ? [told] : [], User.Notices);
        Assert.Equal(FileKind.Folder, Storage.KindOf(name + ".damaged-1"));

        SaveWithCash(3);
        SaveWithCash(4);
        Assert.Equal(4, Bench.Restart().Cash.Value);
        // Previous holds the 3 that was saved before the 4, so the usual exchange of files works
        // again under the freed name.
        Assert.Equal(3, SaveReader.Read(Storage.Files[Previous]).Cash);
    }

    [Fact]
    public void TheLineIsFittedToTheStage()
    {
        // The tables give this stage the machines 1000, 1001, 1002 and 1099. Level 900 is above
        // the one upgrade row, level 50; machine 1007 and manager 404 are in no table.
        Bench.Data.StageData.SetStageIdx(Stage);
        Bench.Data.StageData.FacilityState[1001] = new FacilityData(1001, true, lv: 900, manager1: 404);
        Bench.Data.StageData.FacilityState[1007] = new FacilityData(1007, true);
        Bench.Data.ManagerData.Add(new ManagerData(404, 0, 1, default));

        var stage = SaveAndRestart().CurMode.StageData;

        // 1007 is dropped, 1001 is lowered to 50, and the missing machines are added at level 1,
        // with 1002 still closed.
        Assert.Equal(
            [(1000, true, 1), (1001, true, 50), (1002, false, 1), (1099, true, 1)],
            stage.FacilityState.Values.Select(facility => (facility.FacilityIndex, facility.IsOpend, facility.Level)).Order());
        Assert.Equal(FacilityData.EmptySeat, stage.FacilityState[1001].Manager1);
        Assert.Empty(Bench.Data.ManagerData);
    }

    [Fact]
    public void MachinesThatTheTablesLoseAreKeptUntilTheTablesAreMended()
    {
        var floors = Tables.Get<FacilityStage>();
        // Copied to a list, so that the rows can be put back whatever SetRows does to the table.
        var shipped = floors.DataList.ToList();
        Bench.Data.StageData.Seed(Stage);
        Bench.Data.StageData.FacilityState[1001].IncreaseLevel(6);
        User.Save(true);

        floors.SetRows(shipped.Where(floor => floor.stage != Stage));
        Assert.Empty(SaveAndRestart().CurMode.StageData.FacilityState);
        // This save is made by a user who was loaded without the machines, so they must pass
        // through a whole load and write unseen.
        Bench.Restart().Save(true);

        floors.SetRows(shipped);
        var stage = Bench.Restart().CurMode.StageData;
        Assert.Equal(
            [(1000, true, 1), (1001, false, 6), (1002, false, 1), (1099, true, 1)],
            stage.FacilityState.Values.Select(facility => (facility.FacilityIndex, facility.IsOpend, facility.Level)).Order());
        Assert.Empty(stage.Unplaced);
    }

    [Fact]
    public void AnUnknownEventIsNoEventAndNoTokenIsTheFreeOne()
    {
        // EventDate has only event 4, so 404 matches no row.
        User.eventData.EventData.EventIdx = 404;
        User.mainData.InUseBoostToken.Value = User.eventData.InUseBoostToken.Value = 0;

        SaveAndRestart();

        Assert.Equal(0, User.eventData.EventData.EventIdx);
        Assert.Equal((60001, 60001), (User.mainData.InUseBoostToken.Value, User.eventData.InUseBoostToken.Value));
    }

    [Fact]
    public void OnlyFeaturesUnlockedOnAnEarlierStageCountAsTaught()
    {
        // The player is on stage 5: "fever" with stage 4 counts as taught and gives "6", while
        // "hire" with stage 5 does not.
        Tables.Get<ContentsOpen>()
            .SetRows(new() { idx = "fever", condition_stage = Stage - 1 }, new() { idx = "hire", condition_stage = Stage });
        Bench.Data.StageData.SetStageIdx(Stage);

        Assert.Equal(["6"], SaveAndRestart().Tutorial);
    }

    /// <summary>
    /// Yields copies that differ from the input in exactly one byte, since no pattern is zero: 0x20
    /// becomes 0x21, 0x30, 0x5f, 0xa0 and 0xdf. Three bytes give 15 arrays.
    /// </summary>
    private static IEnumerable<byte[]> Flips(byte[] sound) =>
        from place in Enumerable.Range(0, sound.Length)
        from bits in new[] { 0x01, 0x10, 0x7f, 0x80, 0xff }
        select (byte[])[.. sound[..place], (byte)(sound[place] ^ bits), .. sound[(place + 1)..]];

    private UserDataSystem LoadWithPrevious(byte[] save, byte[] previous)
    {
        // Cleared first, so that files put aside by earlier loads do not pile up over thousands of
        // rounds.
        Storage.Files.Clear();
        (Storage.Files[Master], Storage.Files[Previous]) = (save, previous);
        return Bench.Restart();
    }

    /// <summary>
    /// Saves at once, without the wait of a normal request, and returns the user read back from
    /// that save.
    /// </summary>
    private UserDataSystem SaveAndRestart()
    {
        User.Save(true);
        return Bench.Restart();
    }
}
