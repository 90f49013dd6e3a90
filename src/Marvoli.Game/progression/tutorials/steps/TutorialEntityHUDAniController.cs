namespace Marvoli.Game;

/// <summary>Slides a group of HUD bars in or out.</summary>
public sealed class TutorialEntityHUDAniController(bool show, UIBase.HUDType type) : InstantStep
{
    protected override void Perform() => Sys.UI.ScreenAction(show, type);
}
