/*
 * Runs one seat as a small state machine. SetManagerIcon and SetLock decide who sits here and
 * leave the seat in Idle or Lock, while Batch is set from outside through ChangeState. Clicks are
 * read by state and either toggle the menu or raise an event with the seat's Idx; they do not
 * change the manager themselves. For an owned manager, cardWatch refreshes the numbers when the
 * card count changes.
 */
namespace Marvoli.Game;

/// <summary>One of the placement popup's three seats.</summary>
public sealed partial class ManagerBatchComponent : Node
{
    private readonly SerialDisposable cardWatch = new();

    public ManagerBatchComponent(int idx)
    {
        Idx = idx;
        Build();
        Own(cardWatch);
        btn.Clicked += OnClick;
        unEquipBtn.Clicked += OnClickUnEquip;
        infoBtn.Clicked += OnClickInfo;
    }

    public enum State
    {
        Idle,

        /// <summary>A manager waits to be given a seat.</summary>
        Batch,
        Menu,
        Lock,
    }

    public int Idx { get; }

    public int managerIdx { get; private set; } = FacilityData.EmptySeat;

    public State state { get; private set; }

    public bool IsLock => state == State.Lock;

    /// <summary>Given the seat and its manager.</summary>
    public Action<int, int>? UnEquipEvent { get; set; }

    public Action<int>? SelectSlotEvent { get; set; }

    /// <summary>
    /// equipSet follows managerIdx, so the manager must be stored before this is called.
    /// </summary>
    public void ChangeState(State next)
    {
        state = next;
        equipSet.Active = managerIdx > 0;
        MenuObject.Active = next == State.Menu;
        Arrow.Active = next == State.Batch;
        LockObj.Active = next == State.Lock;
        managerIcon.Active = next != State.Lock;
    }

    public void SetManagerIcon(int managerIdx, int facilityIdx)
    {
        // A locked seat takes no manager and an unknown index counts as empty, so both end with
        // EmptySeat and the empty pictures.
        var manager = IsLock ? null : Roster.Row(managerIdx);
        this.managerIdx = manager?.manager_idx ?? FacilityData.EmptySeat;
        cardWatch.Disposable = null;
        ChangeState(IsLock ? State.Lock : State.Idle);

        // With no manager the left side is null and equals no index, so an empty seat gets no
        // synergy effect.
        bool atHome = manager?.facility_idx == facilityIdx;
        SetSynergyEffect(atHome);
        facilityIconRoot.Active = atHome;
        managerIcon.Sprite = Config.GetManagerImg(manager?.manager_icon ?? "Manager_Empty");
        bottleCap.Sprite = manager is null
            ? Config.GetDynamicImg("Dynamic_Bg_ManagerPlace_Empty")
            : Config.GetManagerBottomImg(atHome);
        if (manager is null)
            return;

        multiValueBG.Color = ManagerKit.EffectColor(atHome);
        ManagerBuffImg.Sprite = BuffDisplay.Icon(manager.buff_idx);
        facilityIcon.Sprite = Roster.Facility(facilityIdx)?.FacilityIcon();
        // Null for a manager who is not owned, which leaves the seat without a subscription.
        cardWatch.Disposable = Roster.Owned(managerIdx)?.ManagerCntProperty.Subscribe(_ => UpdateManagerCnt(facilityIdx));
    }

    public void SetLock(int unLockStage)
    {
        // The state must be Lock before SetManagerIcon runs, which would otherwise put the seat in
        // Idle.
        ChangeState(State.Lock);
        SetManagerIcon(FacilityData.EmptySeat, -1);
        textUnLockStage.Saying("str_unlock_stage", unLockStage);
    }

    public void SetSynergyEffect(bool value) => synergyEffect.Active = value;

    public void SetNotiEnable(bool value) => notiIcon.Active = value;

    private void UpdateManagerCnt(int facilityIdx)
    {
        textManagerBuffValue.Text = BuffDisplay.EffectOf(managerIdx, facilityIdx);
        textManagerLv.Text = $"{Roster.LevelOf(managerIdx)}";
        sliderManagerCnt.ShowProgressOf(managerIdx);
    }

    private void OnClick()
    {
        // A locked seat and an empty idle one ignore the tap.
        if (state == State.Batch)
            SelectSlotEvent?.Invoke(Idx);
        else if (state == State.Menu)
            ChangeState(State.Idle);
        else if (state == State.Idle && managerIdx > 0)
            ChangeState(State.Menu);
    }

    private void OnClickUnEquip()
    {
        if (managerIdx != FacilityData.EmptySeat)
            UnEquipEvent?.Invoke(Idx, managerIdx);
    }

    private void OnClickInfo()
    {
        ChangeState(State.Idle);
        // The details popup can change the level, so when it closes the placement popup, if still
        // open, updates this seat.
        PopupManagerUpgrade.Open(managerIdx, onClose: () => Sys.UI.GetOpenUI<PopupManagerSituate>()?.UpdateManager(Idx, true));
    }
}
