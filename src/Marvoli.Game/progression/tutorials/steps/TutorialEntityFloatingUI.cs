namespace Marvoli.Game;

/// <summary>Shows or hides all the widgets of the play field.</summary>
public sealed class TutorialEntityFloatingUI(bool On) : InstantStep
{
    protected override void Perform() => Sys.UI.SetFloatingUIActiveAll(On);
}
