/*
 * Completes without waiting for the popups to go, which is why ClearScreen adds a pause.
 */
namespace Marvoli.Game;

/// <summary>Closes every popup.</summary>
public sealed class TutorialEntityCloseAllPopup : InstantStep
{
    protected override void Perform() => Sys.UI.ClosePopupAll();
}
