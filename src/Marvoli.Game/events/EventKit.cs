namespace Marvoli.Game;

/// <summary>The parts that the layouts of the event popups share.</summary>
internal static class EventKit
{
    /// <summary>The scenery of an event, with its toy dancing in it.</summary>
    public static Node Banner(Theme theme) =>
        new Image(Config.GetCommonImg(EventLook.Of(theme).Banner)).With(
            Kit.Icon(Config.GetToyImg($"Toy_{theme.EventStage}"), 210).Pivoted(Anchors.Bottom).At(0, -124).Swaying(5, 1.6f));

    /// <summary>A sunken stage with a turning sunburst, to show a prize on.</summary>
    public static Box Spotlight(Theme theme, float height, params ReadOnlySpan<Node?> children) =>
        Kit.Showcase(theme.Well, height, Kit.Rays(1000, Color.White)).With(children);

    public static Row Clock(Color color, Label time) => Kit.Chip(color, Kit.Icon("Icon_Clock", time.FontSize * 1.3f), time);

    public static CandyButton WideButton(Color color, string text, Sprite? icon = null) =>
        Kit.Button(color, text, icon).Sized(390, 124);

    public static Sprite? Ticket(EventPassKind kind) => Config.GetDynamicShop($"Shop_Pass_{(int)kind:D2}");

    public static CandyButton PassButton(Theme theme) =>
        WideButton(theme.Premium, "str_event_pass_get", Ticket(EventPassKind.Normal));

    /// <summary>What stands in for the pass button once a pass is owned.</summary>
    public static Row PassOwned() =>
        Kit.Chip(Palette.Butter,
            Kit.Icon(Ticket(EventPassKind.Normal), 72),
            Kit.Text("str_event_pass_active", 34).NoWiderThan(250)).Sized(390, 104);
}
