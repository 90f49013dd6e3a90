/*
 * Maps the enum value to the Sys.UI call for one widget class, and makes that call with the given
 * flag when the step performs.
 */
namespace Marvoli.Game;

/// <summary>Shows or hides one kind of play-field widget.</summary>
public sealed class TutorialEntityIndividualFloatingUI(
    TutorialEntityIndividualFloatingUI.FloatingUIType floatingUIType, bool value) : InstantStep
{
    public enum FloatingUIType { ProgressUI, FacilityAdd, FacilityUI, StoreMoneyClaw, StoreMoney }

    protected override void Perform()
    {
        // StoreMoney has no arm of its own and takes the last one, as would a new enum value left
        // without an arm.
        Action<bool> setActive = floatingUIType switch
        {
            FloatingUIType.ProgressUI => Sys.UI.SetFloatingUIActive<InGameProgress>,
            FloatingUIType.FacilityAdd => Sys.UI.SetFloatingUIActive<InGameFacilityAddUI>,
            FloatingUIType.FacilityUI => Sys.UI.SetFloatingUIActive<InGameFacilityUI>,
            FloatingUIType.StoreMoneyClaw => Sys.UI.SetFloatingUIActive<InGameStoreMoneyStatic>,
            _ => Sys.UI.SetFloatingUIActive<InGameStoreMoneyRoot>,
        };
        setActive(value);
    }
}
