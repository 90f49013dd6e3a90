namespace Marvoli.Game;

/// <summary>Passes a clip's event on to whoever is listening at that moment: <c>clip.Event(time, relay.OnChange)</c>.</summary>
public sealed class ReceiveAniEvent_Facility : Component
{
    public Action? OnEvent { get; set; }

    public void OnChange() => OnEvent?.Invoke();
}
