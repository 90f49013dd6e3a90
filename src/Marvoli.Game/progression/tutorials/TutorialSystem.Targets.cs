namespace Marvoli.Game;

// What the target ids stand for. Most register themselves; list cells and the like are looked up each time.
public sealed partial class TutorialSystem
{
    private readonly Dictionary<TutorialIdent, TutorialRegister> registerDic = [];

    public static bool IsDynamaicTarget(TutorialIdent id) => id
        is TutorialIdent.FacilityManager
        or TutorialIdent.PopupManagerBatchSlot
        or TutorialIdent.PopupManagerSlot
        or TutorialIdent.PopupManagerSlotEquipBtn
        or TutorialIdent.IngameDust
        or TutorialIdent.PopupHireInvenSelect
        or TutorialIdent.PopupManagerInfoBtn
        or TutorialIdent.PopupExchangePlusBtn
        or TutorialIdent.PopupManagerSlotUpgradeBtn;

    /// <summary>The first register of an id holds it for as long as its node lives.</summary>
    public void AddRegister(TutorialIdent index, TutorialRegister register)
    {
        if (GetRegister(index) is null)
            registerDic[index] = register;
    }

    public TutorialRegister? GetRegister(TutorialIdent index) =>
        registerDic.GetValueOrDefault(index) is { Target.IsDestroyed: false } register ? register : null;

    public void ClearRegisiter() => registerDic.Clear();

    /// <summary>The node of any id, registered or dynamic, or nothing while it does not exist.</summary>
    public Node? Resolve(TutorialIdent id, int targetIdx = -1, int targetSubIdx = -1) =>
        IsDynamaicTarget(id) ? GetTarget(id, targetIdx, targetSubIdx) : GetRegister(id)?.Target;

    /// <summary>The node of a dynamic id. The indexes are a facility and its seat, or a position in a list.</summary>
    public Node? GetTarget(TutorialIdent id, int targetIdx = -1, int targetSubIdx = -1) => id switch
    {
        TutorialIdent.FacilityManager => ProjectUtility.RunningStage?.GetFacilityByIdx(targetIdx)?.GetManager(targetSubIdx),
        TutorialIdent.IngameDust => Sys.InGame.GetInGame<InGameTycoon>()?.GetTutorialDust(),
        TutorialIdent.PopupManagerBatchSlot => Placement?.GetTutorialBatchObject(targetIdx),
        TutorialIdent.PopupManagerInfoBtn => Placement?.GetTutorialBatchInfoBtn(targetIdx),
        TutorialIdent.PopupManagerSlot => Placement?.GetTutorialManagerSlot(targetIdx)?.btnCard,
        TutorialIdent.PopupManagerSlotEquipBtn => Placement?.GetTutorialManagerSlot(targetIdx)?.btnEquip,
        TutorialIdent.PopupManagerSlotUpgradeBtn => Placement?.GetTutorialManagerSlot(targetIdx)?.btnInfo,
        TutorialIdent.PopupHireInvenSelect => Sys.UI.GetUI<PopupHireinventory>()?.GetTutorialManagerSlot(targetIdx),
        TutorialIdent.PopupExchangePlusBtn => Sys.UI.GetUI<RevisePopupManagerExchange>()?.GetTutorialBottomSlot(targetIdx),
        _ => null,
    };

    private static PopupManagerSituate? Placement => Sys.UI.GetUI<PopupManagerSituate>();
}
