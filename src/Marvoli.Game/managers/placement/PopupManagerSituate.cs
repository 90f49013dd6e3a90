/*
 * Runs the popup in which seats are planned on a copy and then written to the facility's record.
 * SetFacility loads the copy and the starting benefit, and each edit of equipManagerIdx is
 * followed by Refresh, which redraws the seats, totals, rows and dots from it. Choosing a manager
 * takes two steps: OnEquip leads to AskForSeat, which remembers the manager, and SeatSelected puts
 * them in the tapped seat. WriteSeats prepares the gain message before it changes the record, and
 * OnHideAfter shows that message once the popup has gone.
 */
namespace Marvoli.Game;

/// <summary>
/// Seats managers on one facility. The player edits a copy of the seats, which is written back on Apply; only taking a
/// manager off a stage facility is written at once.
/// </summary>
[UIEventPath("Event/{0}/PopupManagerSituate")]
[UIPath("UI/Popup/PopupManagerSituate")]
public sealed partial class PopupManagerSituate : UIBase
{
    private FacilityBasicData facility = null!;
    private int floor;
    /// <summary>
    /// Number of open seats. Seats are numbered from 0, so those from this index on are locked and
    /// are skipped by OpenSeats and UpdateManager.
    /// </summary>
    private int MaxSlot = Config.Slot_MAX;
    /// <summary>
    /// The manager waiting for a seat between AskForSeat and SeatSelected.
    /// </summary>
    private int selectManagerIdx = FacilityData.EmptySeat;
    /// <summary>
    /// Taken once in SetFacility and left alone by later edits, so the change shown is measured
    /// against the moment of opening.
    /// </summary>
    private float originBenefit = 1;
    private Action? diffCheckAction;

    /// <summary>The seats as the player has planned them.</summary>
    public int[] equipManagerIdx { get; private set; } = [FacilityData.EmptySeat, FacilityData.EmptySeat, FacilityData.EmptySeat];

    /// <summary>The facility's multiplier or discount under the planned seats.</summary>
    public float batchBenefit { get; private set; } = 1;

    /// <summary>The gain or loss against the seats as they stand, when there is one to show.</summary>
    public string? BenefitChange => benefitChange.Active ? benefitText.Text : null;

    public int TargetFacilityIdx => facility.idx;

    public IReadOnlyList<int> CurEquipManagerIdx => equipManagerIdx;

    /// <summary>
    /// Null when the facility has no record. Planning still works then, but WriteSeats does nothing
    /// and closing asks no question.
    /// </summary>
    private FacilityData? Record => Roster.RecordOf(TargetFacilityIdx);

    private IEnumerable<ManagerBatchComponent> OpenSeats => managerSlots.Take(MaxSlot);

    public static void Open(InGameFacilityBase facility) =>
        Sys.UI.OpenThemed<PopupManagerSituate>(popup => popup.SetFacility(facility));

    public void SetFacility(InGameFacilityBase view)
    {
        facility = Tables.Get<FacilityBasic>()[view.FacilityIndex];
        floor = view.FacilityFloor;
        // Seats() builds a new array, so editing the plan leaves the record untouched. Without a
        // record the present plan stays, which on a new popup is three empty seats.
        equipManagerIdx = Record?.Seats() ?? equipManagerIdx;
        originBenefit = batchBenefit = CurrentBenefit();

        textFacilityName.Saying(facility.name);
        imgFacilityProperty.Sprite = facility.FacilityIcon();
        imgProperty.Sprite = facility.AttributeIcon();
        buffIconImg.Sprite = BuffDisplay.BenefitIcon(facility);
        // Has to be set before Refresh, because UpdateBenefit recomputes batchBenefit only while
        // this panel is active. For the roulette, batchBenefit therefore stays equal to
        // originBenefit and no change is shown.
        SynergyRoot.Active = facility.idx != Config.RouletteIdx;
        PackageBanner.Show(facility.idx);
        SelectDim.Active = false;
        // Locks the row only while the popup is still opening, and OnShowAfter unlocks it. A popup
        // that is already shown stays usable.
        scrollRect.InputLocked = Phase != UIPhase.Shown;
        Refresh();
    }

    /// <summary>Writes the planned seats and closes.</summary>
    /// <param name="upgradeIdx">A manager who is about to gain a level, so that the gain shown includes it.</param>
    public void OnApply(int upgradeIdx = -1)
    {
        // Writing comes before hiding, since OnHideAfter runs the action that WriteSeats leaves
        // behind.
        WriteSeats(upgradeIdx);
        Hide();
    }

    /// <summary>Shows one seat afresh, and with <paramref name="update"/> all that follows from it.</summary>
    public void UpdateManager(int idx, bool update)
    {
        if (idx >= MaxSlot)
            return;

        managerSlots[idx].SetManagerIcon(equipManagerIdx[idx], TargetFacilityIdx);
        if (!update)
            return;

        // Unlike Refresh, this path re-sorts the owned row without reloading either list, so it
        // does not notice a change of ownership.
        UpdateAuto();
        UpdateBenefit();
        SortOwned();
        UpdateNotification();
    }

    public Button? GetTutorialBatchObject(int idx) => managerSlots.ElementAtOrDefault(idx)?.btn;

    public Button? GetTutorialBatchInfoBtn(int idx) => managerSlots.ElementAtOrDefault(idx)?.infoBtn;

    public ItemCardEquip? GetTutorialManagerSlot(int idx) => scrollRect.SlotList.ElementAtOrDefault(idx);

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        scrollRect.InputLocked = false;
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        // The field is emptied before the call, so a later hide, or one caused by the call itself,
        // cannot show the same gain twice.
        var showGain = diffCheckAction;
        diffCheckAction = null;
        showGain?.Invoke();
    }

    protected override void OnCreate()
    {
        ApplyBtn.OnClick(OnClickApply);
        AutoEquipBtn.OnClick(OnClickAutoEquip);
        CloseBtn.OnClick(OnClickCloseBtn);
        SelectDim.OnClick(OnClickDim);
        AutoPanel.OnClick(OnClickTooltip);
        foreach (var seat in managerSlots)
        {
            seat.SelectSlotEvent = SeatSelected;
            seat.UnEquipEvent = (_, manager) => Unseat(manager);
        }

        BindLists();
        // The higher seat goes first because each call overwrites MaxSlot. With both locked it
        // becomes 2 and then 1; the other way round it would end at 2 and count seat 1 as open.
        LockSeat(2, Config.ContentsOpenType.manager_equip_slot3);
        LockSeat(1, Config.ContentsOpenType.manager_equip_slot2);
        DimLockedSeats();
    }

    private void LockSeat(int seat, Config.ContentsOpenType content)
    {
        int opensAt = Tables.Get<ContentsOpen>()[content.ToString()].condition_stage;
        // Reaching the stage is enough: if a seat opens at 10, stage 10 leaves it open and stage 9
        // locks it.
        if (Sys.StageIdx >= opensAt)
            return;

        managerSlots[seat].SetLock(opensAt);
        MaxSlot = seat;
    }

    private void Refresh()
    {
        UpdateSlotPos();
        UpdateAuto();
        UpdateBenefit();
        // Has to precede UpdateNotification, which searches the owned list for a manager who is
        // free.
        RefreshList();
        UpdateNotification();
    }

    private void UpdateSlotPos()
    {
        foreach (var seat in OpenSeats)
            UpdateManager(seat.Idx, update: false);
    }

    private void OnEquip(int managerIdx)
    {
        ActiveUnEquipDim(false);
        // This facility is left out of the search, so moving a manager between its own seats asks
        // nothing. Only a seat on another stage facility needs the player's consent.
        if (!ProjectUtility.IsEquipManager(managerIdx, TargetFacilityIdx))
        {
            AskForSeat(managerIdx);
            return;
        }

        Sys.UI.OpenThemed<PopupManagerChange>(
            popup =>
            {
                popup.SetData(managerIdx);
                popup.OnOk = () => AskForSeat(managerIdx);
            });
    }

    private void AskForSeat(int managerIdx)
    {
        selectManagerIdx = managerIdx;
        SelectDim.Active = true;
        foreach (var seat in OpenSeats)
            seat.ChangeState(ManagerBatchComponent.State.Batch);
    }

    private void OnClickDim() => EndSelection();

    private void EndSelection()
    {
        SelectDim.Active = false;
        foreach (var seat in OpenSeats)
            seat.ChangeState(ManagerBatchComponent.State.Idle);
    }

    private void SeatSelected(int seat)
    {
        equipManagerIdx[seat] = selectManagerIdx;
        EndSelection();
        Refresh();
        managerSlots[seat].Punch(0.1f);
        SoundPlayer.Instance.PlaySound("equip");
    }

    private void Unseat(int managerIdx)
    {
        // Clears the manager from the plan, then from the record of the stage facility where they
        // sit, so closing without saving does not bring them back. That search skips the roulette,
        // whose seat is emptied only in the plan until the seats are written.
        equipManagerIdx.AsSpan().Replace(managerIdx, FacilityData.EmptySeat);
        ProjectUtility.UnEquipManager(managerIdx);
        Refresh();
        SoundPlayer.Instance.PlaySound("unequip");
    }

    private void OnClickApply() => OnApply();

    private void OnClickTooltip() => Sys.UI.OpenThemed<PopupManagerAutoAlarm>(
        popup => popup.SetData(TargetFacilityIdx, equipManagerIdx));

    private void OnClickAutoEquip()
    {
        equipManagerIdx = BestPlacement.Choose(TargetFacilityIdx, floor, MaxSlot);
        Refresh();
        SoundPlayer.Instance.PlaySound("equip");
    }

    private void OnClickCloseBtn()
    {
        // Compared seat by seat, so the same managers in swapped seats count as a change.
        if (Record is not { } record || record.Seats().SequenceEqual(equipManagerIdx))
        {
            Hide();
            return;
        }

        // Yes writes the seats. This popup hides when the question closes, whatever the answer.
        Sys.UI.OpenThemed<PopupMessage>(
            question => question.Show(
                "str_change_cancel_title", "str_change_cancel_desc", PopupMessage.Type.TWO_BTN, onYes: () => WriteSeats()),
            OnClose: Hide);
    }

    private void WriteSeats(int upgradeIdx = -1)
    {
        if (Record is not { } record)
            return;

        // Has to come before SeatAll, because it reads the record's present seats as the "before"
        // side.
        diffCheckAction = ProjectUtility.DiffBuffCheck(TargetFacilityIdx, equipManagerIdx, upgradeIdx);
        record.SeatAll(equipManagerIdx);
    }
}
