namespace Marvoli.Game;

/// <summary>The guide says a line about the thing in the spotlight, and waits for a tap, which nothing else gets.</summary>
public sealed class TutorialEntityConversationFocus(string npcTextKey) : FocusStep
{
    public override void StartEntity()
    {
        base.StartEntity();
        Show(Map.Guide);
        Map.Guide.Say(npcTextKey, awaitsTap: true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Tapped && Map.Guide.TakeTap())
            Done();
    }
}
