namespace Marvoli.Tests;

public sealed class EventLookTests
{
    /// <summary>
    /// However many events the calendar brings, each wears a look that is drawn and coloured; an event without entries of
    /// its own wears an earlier event's whole: its pictures, its colours, its theme and its room.
    /// </summary>
    [Fact]
    public void EveryEventWearsOneEarlierEventsLookWhole()
    {
        using var bench = new RulesBench();
        Config.CreateNow();
        var colors = Config.ImageColorDefines.Concat(Config.EventImageColorDefines).Select(color => color.key_string).ToHashSet();

        for (int stage = Config.EventStageBase + 1; stage <= Config.EventStageBase + 12; stage++)
        {
            var look = EventLook.Of(stage);
            int worn = Config.EventStageBase + look.Number;

            Assert.NotNull(Config.GetCommonImg(look.Banner));
            Assert.NotNull(Config.GetDynamicImg(look.Material));
            Assert.Contains(look.BarColor, colors);
            Assert.Contains(look.ProgressColor, colors);
            Assert.Equal(Colors(Theme.For(worn)), Colors(Theme.For(stage)));
            Assert.Equal(RoomTheme.For(worn), RoomTheme.For(stage));
        }
        Assert.Empty(App.Current.Sprites.Missing);
    }

    private static object Colors(Theme theme) =>
        (theme.EventLook, theme.Panel, theme.Well, theme.Header, theme.Accent, theme.Quiet, theme.Premium, theme.Confirm);
}
