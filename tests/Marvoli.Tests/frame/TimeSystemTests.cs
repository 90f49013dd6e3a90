/*
 * Checks the game's clock, its countdown and its reading of dates. The clock takes its start from
 * the server or, failing that, from the device, and then moves only with elapsed time; the tests
 * steer both through the platform's fake clock.
 */
namespace Marvoli.Tests;

public sealed class TimeSystemTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartEngine();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In a zone nine hours ahead, the server's 08:00 UTC becomes 17:00 and the device's 03:00
    /// becomes 12:00.
    /// </summary>
    [Theory]
    [InlineData(true, 17)]
    [InlineData(false, 12)]
    public void TheClockStartsFromTheServerOrTheDeviceAndThenIgnoresTheDevice(bool serverAnswers, int hour)
    {
        var clock = game.Platform.Clock;
        clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null);
        clock.UtcNow = new DateTime(2024, 3, 5, 3, 0, 0, DateTimeKind.Utc);
        clock.ServerTime = serverAnswers ? new DateTime(2024, 3, 5, 8, 0, 0, DateTimeKind.Utc) : null;
        clock.ServerFailure = "did not answer within 2 s";
        _ = new TimeSystem();
        Scene.Current.World.StartRoutine(TimeSystem.GetGoogleTime());

        // The device's date jumps by 30 days after the start has been taken, yet only the ten
        // seconds advanced below may show in the result.
        clock.UtcNow += TimeSpan.FromDays(30);
        clock.Advance(TimeSpan.FromSeconds(10));

        var now = TimeSystem.GetCurTime();
        Assert.Equal(new DateTime(2024, 3, 5, hour, 0, 10), now);
        Assert.Equal(now.AddHours(-9), Utility.ConvertFromUnixTimestamp(Utility.ConvertToUnixTimestamp(now), local: false));
        Assert.Equal(serverAnswers ? [] : ["The clock server did not answer within 2 s, so the device's clock is used."],
            game.Warnings.Where(line => line.Contains("clock")));
    }

    /// <summary>
    /// The end comes a second after the last value, so 1.5 gives 1.5 and 0.5 and ends at two
    /// seconds, while 0 ends at once without a value.
    /// </summary>
    [Theory]
    [InlineData(3, new float[] { 3, 2, 1 })]
    [InlineData(1.5f, new[] { 1.5f, 0.5f })]
    [InlineData(0, new float[0])]
    public void ACountdownGivesAValueEachSecondAndEndsBeforeZero(float from, float[] values)
    {
        var countdown = TimeSystem.CreateCountDownObservable(from);
        using var seen = countdown.ToLiveList();
        Assert.Equal(values.Take(1), seen);

        game.WaitUntil(() => seen.IsCompleted);

        Assert.Equal(values, seen);
        Assert.Equal(values.Length, Time.Now, tolerance: 0.1);
        // A new subscriber starts again from the first value, even after an earlier one has run to
        // the end.
        Assert.Equal(values.Take(1), countdown.ToLiveList());
    }

    /// <summary>
    /// Text that is no date gives the default DateTime rather than an error.
    /// </summary>
    [Theory]
    [InlineData("3/5/2024 5:00 PM", "2024-03-05T17:00:00")]
    [InlineData("2024-03-05 17:00:00", "2024-03-05T17:00:00")]
    [InlineData("soon", "0001-01-01T00:00:00")]
    public void DatesAreReadMonthFirst(string text, string date) =>
        Assert.Equal(date, TimeSystem.GetConvertUSTimeFromString(text).ToString("s"));
}
