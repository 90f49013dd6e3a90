namespace Marvoli.Game;

/// <summary>What the bars leave of the screen to the play field, where a card or a pointer can be read and tapped.</summary>
public static class HudCover
{
    /// <summary>Room between a bar and whatever is placed clear of it.</summary>
    public const float Margin = 16;

    /// <summary>The band between the bars that are showing, or the whole screen when none is.</summary>
    public static Rect ClearField()
    {
        float top = Sys.UI.GetUI<HUDQuest>() is { IsActive: true } quests ? quests.LowerEdge - Margin : Screen.Height;
        float bottom = Sys.UI.GetUI<HUDBottom>() is { IsActive: true } bar ? bar.UpperEdge + Margin : 0;
        return Rect.Between(new Vector2(0, bottom), new Vector2(Screen.Width, top));
    }

    /// <summary>The cards of the play field that have something to read or tap, as they stand on the screen.</summary>
    public static IEnumerable<Rect> FieldCards()
    {
        IEnumerable<Node> cards = [.. Sys.UI.FloatingUIs<InGameFacilityUI>(), .. Sys.UI.FloatingUIs<InGameFacilityAddUI>()];
        return cards.Select(card => card.ScreenRect);
    }
}
