/*
 * Ends a tutorial step through the show or hide event of a single view. StartEntity asks Find for
 * the view, and Await keeps it in uiBase and hooks Done to the event that showWait picks. Find
 * also hands Await to GetUI, so a view can arrive as a return value or through the callback.
 * Nothing here polls or times out, so the step lasts until that event is raised.
 */
namespace Marvoli.Game;

/// <summary>Waits until a popup next finishes showing, or hiding.</summary>
public sealed class TutorialEntityWaitUIBase(TutorialEntityWaitUIBase.UIBaseType uiBaseType) : TutorialEntity
{
    /// <summary>
    /// Some values differ from the class they select in Find: PopupQuest means PopupquestDetail,
    /// PopupBoost means PopupBoostToken and PopupManagerExchange means RevisePopupManagerExchange.
    /// A value without an arm there falls back to uiBase.
    /// </summary>
    public enum UIBaseType
    {
        PopupBottomFacility,
        PopupNewFacility,
        PopupQuest,
        PopupReward,
        PopupManagerSituate,
        PopupGacha,
        PopupProduction,
        PopupBoost,
        PopupShop,
        PopupFever,
        PopupHire,
        PopupHireInventory,
        PopupManagerUpgrade,
        PopupManagerLevelUp,
        PopupManagerExchange,
        PopupReviseHire,
    }

    public bool showWait { get; init; } = true;

    /// <summary>The view that is waited for, once it has loaded. Given beforehand when the type names none.</summary>
    public UIBase? uiBase { get; set; }

    public override void StartEntity()
    {
        base.StartEntity();
        // On null nothing is hooked here, and the step then depends on the callback. For a type
        // without an arm, uiBase must therefore be set before this runs.
        if (Find() is { } view)
            Await(view);
    }

    private UIBase? Find() => uiBaseType switch
    {
        UIBaseType.PopupBottomFacility => Sys.UI.GetUI<PopupBottomFacility>(Await),
        UIBaseType.PopupNewFacility => Sys.UI.GetUI<PopupNewFacility>(Await),
        UIBaseType.PopupQuest => Sys.UI.GetUI<PopupquestDetail>(Await),
        UIBaseType.PopupReward => Sys.UI.GetUI<PopupReward>(Await),
        UIBaseType.PopupManagerSituate => Sys.UI.GetUI<PopupManagerSituate>(Await),
        UIBaseType.PopupGacha => Sys.UI.GetUI<PopupGacha>(Await),
        UIBaseType.PopupProduction => Sys.UI.GetUI<PopupProduction>(Await),
        UIBaseType.PopupBoost => Sys.UI.GetUI<PopupBoostToken>(Await),
        UIBaseType.PopupShop => Sys.UI.GetUI<PopupShop>(Await),
        UIBaseType.PopupFever => Sys.UI.GetUI<PopupFever>(Await),
        UIBaseType.PopupHire => Sys.UI.GetUI<PopupHire>(Await),
        UIBaseType.PopupHireInventory => Sys.UI.GetUI<PopupHireinventory>(Await),
        UIBaseType.PopupManagerUpgrade => Sys.UI.GetUI<PopupManagerUpgrade>(Await),
        UIBaseType.PopupManagerLevelUp => Sys.UI.GetUI<PopupManagerLevelUp>(Await),
        UIBaseType.PopupManagerExchange => Sys.UI.GetUI<RevisePopupManagerExchange>(Await),
        UIBaseType.PopupReviseHire => Sys.UI.GetUI<PopupReviseHire>(Await),
        _ => uiBase,
    };

    // Added to the slot, since whoever opened the popup may be waiting there too.
    private void Await(UIBase view)
    {
        uiBase = view;
        if (showWait)
            view.OnUIShowAfter += Done;
        else
            view.OnUIHideAfter += Done;
    }
}
