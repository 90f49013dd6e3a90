/*
 * Checks when saves are written and what is left when writing fails. The bench moves time by hand
 * and the storage counts its writes, so delays can be tested exactly. Save(false) asks for a write
 * later, Save(true) writes at once, and rewards ask for one by themselves. StepsUntilFailure sets
 * how many storage steps succeed before they fail; null lets them all pass.
 */
namespace Marvoli.Tests;

public sealed class SavingTests : SaveFixture
{
    [Fact]
    public void ABurstOfRequestsGivesOneWriteOnceItIsQuiet()
    {
        User.Save(false);
        Bench.Advance(0.2);
        User.Save(false);
        // Time is now 0.45, but only 0.25 after the last request, so the second request has
        // restarted the wait.
        Bench.Advance(0.25);
        Assert.Equal(0, Storage.Writes);

        Bench.Advance(0.1);
        Assert.Equal(1, Storage.Writes);

        Bench.Advance(10);
        Assert.Equal(1, Storage.Writes);
    }

    [Fact]
    public void ABusyLineIsSavedEveryFiveSeconds()
    {
        // A change every tenth of a second never leaves a quiet moment. The 101 steps last 10.1
        // seconds, just past the second write at 10.
        for (int tenths = 0; tenths < 101; tenths++)
        {
            User.SetReward(Config.CurrencyID.Money, 1);
            Bench.Advance(0.1);
        }

        Assert.Equal(2, Storage.Writes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoSaveHoldsAPaymentWithoutItsGrant(bool immediately)
    {
        User.Cash.Value = 30;
        User.SetReward(Config.CurrencyID.Cash, -10);
        User.Owed.Owe(() => User.SetReward(Config.CurrencyID.Material, 50));
        // Nothing pays the grant here. The reward's write is held back, and whichever way the save
        // then comes, it must include the 50 as well as the payment.
        Bench.Advance(4.9);
        Assert.Equal(0, Storage.Writes);

        if (immediately)
            User.Save(true);
        else
            Bench.Advance(0.1);
        Bench.Restart();

        Assert.Equal((20, 50), (User.Cash.Value, Bench.Data.Material.Value));
    }

    [Fact]
    public void AFailureAtAnyStepOfAWriteLeavesTheOldSaveOrTheNewOne()
    {
        bool written = false;
        // Fails one step later each round until a write gets through, so every step is covered
        // without knowing how many there are.
        for (int steps = 0; !written; steps++)
        {
            // Two saves put 1 in Previous and 2 in Master, so losing Master would show as 1 and
            // not 2.
            SaveWithCash(1);
            SaveWithCash(2);
            User.Cash.Value = 3;
            Storage.StepsUntilFailure = steps;
            written = User.SaveFile();
            Storage.StepsUntilFailure = null;

            Assert.Equal(written ? 3 : 2, Bench.Restart().Cash.Value);
            Assert.False(Storage.Exists(Backup));
        }
    }

    [Fact]
    public void AFailedWriteIsToldOnceAndRetriedUntilItWorks()
    {
        Storage.StepsUntilFailure = 0;
        User.SetReward(Config.CurrencyID.Cash, 9);
        // Long enough for several attempts, which together may give only one notice.
        Bench.Advance(20);
        Assert.Equal([SaveNotice.WriteFailed], User.Notices);

        Storage.StepsUntilFailure = null;
        Bench.Advance(5);

        Assert.Equal(9, Bench.Restart().Cash.Value);
    }

    [Fact]
    public void AFullDiskIsToldApartFromAFolderThatRefusesTheFile()
    {
        // The cast needs unchecked because the Windows code is larger than int.MaxValue.
        Storage.Failure = new IOException("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);
        Storage.StepsUntilFailure = 0;
        User.SetReward(Config.CurrencyID.Cash, 9);
        Bench.Advance(20);

        Assert.Equal([SaveNotice.DiskFull], User.Notices);
    }

    [Fact]
    public void TheSystemsOwnFullDiskCountsAsOne()
    {
        // Linux has this device, on which every write fails for lack of space; elsewhere there is
        // nothing to check.
        if (!File.Exists("/dev/full"))
            return;

        var error = Assert.ThrowsAny<IOException>(() =>
        {
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            full.Write(new byte[4096]);
            // The stream may keep the bytes in its buffer, and then the error comes only here.
            full.Flush();
        });
        Assert.True(SaveFiles.IsDiskFull(error), $"{error.GetType().Name} {error.HResult}: {error.Message}");
    }

    [Fact]
    public void NothingIsWrittenBeforeTheSaveHasBeenRead()
    {
        SaveWithCash(9);

        // A user that has not loaded yet is blank, and its save must not replace the 9.
        new UserDataSystem().Save(true);

        Assert.Equal(9, Bench.Restart().Cash.Value);
    }
}
