namespace Marvoli.Game;

/// <summary>The guide says a line over the dimmed game, and waits for a tap.</summary>
public sealed class TutorialEntityConversation(string npcTextKey) : TutorialEntity
{
    /// <summary>Shows the toy that the player has designed.</summary>
    public Showcase? ProductImg { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        ProductImg?.Sprite = ProjectUtility.OwnToyImg();

        // A hole that the step before has left open is what the line is about.
        bool keepsHole = Map.Spotlight.Active;
        Show(Map.Spotlight);
        if (!keepsHole)
            Map.Spotlight.Aim(null);
        Show(Map.Guide);
        Map.Guide.Say(npcTextKey, awaitsTap: true);
    }

    protected override void OnUpdate()
    {
        if (Tapped && Map.Guide.TakeTap())
            Done();
    }
}
