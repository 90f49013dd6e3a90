namespace Marvoli.Game;

/// <summary>The colours that a layout is dressed in. An event's skin is the same layout under another theme.</summary>
public sealed record Theme
{
    private const int FirstEventStage = 10001;

    public static Theme Default { get; } = new();

    private static readonly Theme[] Events =
    [
        new()
        {
            Panel = Color.Rgb(0xf6fbff),
            Well = Color.Rgb(0xd5eafb),
            Header = Palette.Blue,
            Quiet = Color.Rgb(0x8f9ff2),
        },
        new()
        {
            Panel = Color.Rgb(0xfff6fa),
            Well = Color.Rgb(0xffdce9),
            Header = Palette.Pink,
            Accent = Color.Rgb(0x62d9b8),
        },
    ];

    /// <summary>The event that this theme belongs to, or -1.</summary>
    public int EventStage { get; private init; } = -1;

    /// <summary>Which of the event themes this is, counted from 1, or 0 outside events. It picks the event's pictures.</summary>
    public int EventLook { get; private init; }

    /// <summary>How many events have a theme of their own. Later events take them again in turn.</summary>
    public static int EventLooks => Events.Length;

    /// <summary>The body of dialogs.</summary>
    public Color Panel { get; init; } = Palette.Paper;

    /// <summary>Sunken areas inside a panel.</summary>
    public Color Well { get; init; } = Palette.Floor;

    /// <summary>Title ribbons.</summary>
    public Color Header { get; init; } = Palette.Orange;

    /// <summary>The chosen tab, and whatever should catch the eye.</summary>
    public Color Accent { get; init; } = Palette.Gold;

    public Color Confirm { get; init; } = Palette.Go;
    public Color Quiet { get; init; } = Palette.Violet;
    public Color Danger { get; init; } = Palette.Red;

    /// <summary>Buttons that cost gems, lead to the shop or are a VIP's. A price in real money stands on <see cref="Confirm"/>.</summary>
    public Color Premium { get; init; } = Palette.Gold;

    /// <summary>Buttons that play an advertisement.</summary>
    public Color Ad { get; init; } = Palette.Blue;

    /// <summary>The theme of an event stage; any other stage has the default.</summary>
    public static Theme For(int stage)
    {
        if (stage < FirstEventStage)
            return Default;

        int entry = (stage - FirstEventStage) % Events.Length;
        return Events[entry] with { EventStage = stage, EventLook = entry + 1 };
    }
}
