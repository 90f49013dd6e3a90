namespace Marvoli.Game;

/// <summary>
/// The pictures and colours that tell one event from another. They go with the event's entry in <see cref="Theme"/>, so an
/// event without an entry of its own looks like the earlier event whose entry it takes, in every part alike.
/// </summary>
public readonly record struct EventLook(int Number)
{
    /// <summary>A common sprite: the scenery at the top of the event's popups.</summary>
    public string Banner => $"Event_Banner_{Digits}";

    /// <summary>A dynamic sprite: the event's material, as the exchange at its end shows it.</summary>
    public string Material => $"Dynamic_Icon_Material_{Digits}";

    /// <summary>An image colour: the plate of the mission bar.</summary>
    public string BarColor => $"EventSeasonal_HUD_{Digits}";

    /// <summary>An image colour: the filling of the mission bar.</summary>
    public string ProgressColor => $"EventSeasonal_Progress_{Digits}";

    /// <summary>Every look that an event can wear.</summary>
    public static IEnumerable<EventLook> All => Enumerable.Range(1, Theme.EventLooks).Select(number => new EventLook(number));

    private string Digits => $"{Number:D2}";

    public static EventLook Of(Theme theme) => new(theme.EventLook);

    public static EventLook Of(int eventStage) => Of(Theme.For(eventStage));
}
