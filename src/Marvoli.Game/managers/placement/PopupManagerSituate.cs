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
    private int MaxSlot = Config.Slot_MAX;
    private int selectManagerIdx = FacilityData.EmptySeat;
    private float originBenefit = 1;
    private Action? diffCheckAction;

    /// <summary>The seats as the player has planned them.</summary>
    public int[] equipManagerIdx { get; private set; } = [FacilityData.EmptySeat, FacilityData.EmptySeat, FacilityData.EmptySeat];

    /// <summary>The facility's multiplier or discount under the planned seats.</summary>
    public float batchBenefit { get; private set; } = 1;

    public int TargetFacilityIdx => facility.idx;

    private FacilityData? Record => Roster.RecordOf(TargetFacilityIdx);

    private IEnumerable<ManagerBatchComponent> OpenSeats => managerSlots.Take(MaxSlot);

    public static void Open(InGameFacilityBase facility) =>
        Sys.UI.OpenUI<PopupManagerSituate>(popup => popup.SetFacility(facility), targetEventStage: ProjectUtility.GetRunStage());

    public void SetFacility(InGameFacilityBase view)
    {
        facility = Tables.Get<FacilityBasic>()[view.FacilityIndex];
        floor = view.FacilityFloor;
        equipManagerIdx = Record?.Seats() ?? equipManagerIdx;
        originBenefit = batchBenefit = CurrentBenefit();

        textFacilityName.Saying(facility.name);
        imgFacilityProperty.Sprite = facility.FacilityIcon();
        imgProperty.Sprite = facility.AttributeIcon();
        buffIconImg.Sprite = BuffDisplay.BenefitIcon(facility);
        SynergyRoot.Active = facility.idx != Config.RouletteIdx;
        PackageBanner.Show(facility.idx);
        SelectDim.Active = false;
        Refresh();
    }

    /// <summary>Writes the planned seats and closes.</summary>
    /// <param name="upgradeIdx">A manager who is about to gain a level, so that the gain shown includes it.</param>
    public void OnApply(int upgradeIdx = -1)
    {
        WriteSeats(upgradeIdx);
        Hide();
    }

    /// <summary>Shows one seat afresh, and with <paramref name="update"/> all that follows from it.</summary>
    public void UpdateManager(int idx, bool update)
    {
        managerSlots[idx].SetManagerIcon(equipManagerIdx[idx], TargetFacilityIdx);
        if (!update)
            return;

        ShowPreview();
        SortOwned();
        UpdateNotification();
    }

    public Node? GetTutorialBatchObject(int idx) => managerSlots.ElementAtOrDefault(idx);

    public Button? GetTutorialBatchInfoBtn(int idx) => managerSlots.ElementAtOrDefault(idx)?.infoBtn;

    public ItemCardEquip? GetTutorialManagerSlot(int idx) => scrollRect.SlotList.ElementAtOrDefault(idx);

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        var showGain = diffCheckAction;
        diffCheckAction = null;
        showGain?.Invoke();
    }

    protected override void OnCreate()
    {
        ApplyBtn.OnClick(() => OnApply());
        AutoEquipBtn.OnClick(OnClickAutoEquip);
        CloseBtn.OnClick(OnClickCloseBtn);
        SelectDim.OnClick(DropSelection);
        AutoPanel.OnClick(() => Sys.UI.OpenUI<PopupManagerAutoAlarm>(popup => popup.SetData(TargetFacilityIdx, equipManagerIdx)));
        foreach (var seat in managerSlots)
        {
            seat.SelectSlotEvent = SeatSelected;
            seat.UnEquipEvent = (_, manager) => Unseat(manager);
        }

        BindLists();
        LockSeat(2, Config.ContentsOpenType.manager_equip_slot3);
        LockSeat(1, Config.ContentsOpenType.manager_equip_slot2);
        DimLockedSeats();
    }

    private void LockSeat(int seat, Config.ContentsOpenType content)
    {
        int opensAt = Tables.Get<ContentsOpen>()[content.ToString()].condition_stage;
        if (Sys.Data.StageData.StageIdx >= opensAt)
            return;

        managerSlots[seat].SetLock(opensAt);
        MaxSlot = seat;
    }

    private float CurrentBenefit() => (Config.FacilityType)facility.facility_type switch
    {
        Config.FacilityType.Gacha => Sys.Buffs.GetValueByRoulette(),
        Config.FacilityType.Manufacture => Sys.Buffs.GetValueByFacilityIdx(facility.idx),
        _ => Sys.Buffs.GetValueByBuffType(BuffSystem.BuffType.FacilityUpgradePriceDecrease, facility.idx) / 1000,
    };

    private void Refresh()
    {
        foreach (var seat in OpenSeats)
            UpdateManager(seat.Idx, update: false);
        ShowPreview();
        RefreshList();
        UpdateNotification();
    }

    private void ShowPreview()
    {
        AutoPanel.Show(Automation.Judge(TargetFacilityIdx, floor, Record?.Level ?? 1, equipManagerIdx));
        if (SynergyRoot.Active)
        {
            var team = new Team(facility, equipManagerIdx);
            SynergyRoot.Show(team, facility);
            batchBenefit = team.Benefit();
        }

        // The live value has been through thousandths and back, so it may differ in its last digit.
        const float Rounding = 0.0001f;
        float change = Math.Abs(batchBenefit - originBenefit);
        bool isGain = batchBenefit > originBenefit;
        textFacilityTotalBenefit.Text = BuffDisplay.Multiplier(batchBenefit);
        benefitChange.Active = change > Rounding;
        benefitArrow.Rotation = isGain ? 0 : 180;
        benefitArrow.Hue = isGain ? 0 : GreenToRed;
        benefitText.Color = isGain ? Palette.DeepGreen : Palette.Red;
        benefitText.Text = batchBenefit < 1 ? BuffDisplay.Percent(change) : BuffDisplay.Times(change);
    }

    private void UpdateNotification()
    {
        bool someoneIsFree = listBasicData.Select(row => row.manager_idx).Any(manager =>
            !equipManagerIdx.Contains(manager) && !ProjectUtility.IsEquipManager(manager, TargetFacilityIdx));

        foreach (var seat in managerSlots)
        {
            bool isEmpty = seat.managerIdx == FacilityData.EmptySeat;
            bool hasNews = isEmpty ? someoneIsFree : ProjectUtility.IsPossibleLevelupManager(seat.managerIdx);
            seat.SetNotiEnable(hasNews && !seat.IsLock);
        }
    }

    private void OnEquip(int managerIdx)
    {
        ActiveUnEquipDim(false);
        if (!ProjectUtility.IsEquipManager(managerIdx, TargetFacilityIdx))
        {
            AskForSeat(managerIdx);
            return;
        }

        Sys.UI.OpenUI<PopupManagerChange>(popup =>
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

    private void DropSelection()
    {
        SelectDim.Active = false;
        foreach (var seat in OpenSeats)
            seat.ChangeState(ManagerBatchComponent.State.Idle);
    }

    private void SeatSelected(int seat)
    {
        equipManagerIdx[seat] = selectManagerIdx;
        DropSelection();
        Refresh();
        managerSlots[seat].Punch(0.1f);
        SoundPlayer.Instance.PlaySound("equip");
    }

    private void Unseat(int managerIdx)
    {
        equipManagerIdx.AsSpan().Replace(managerIdx, FacilityData.EmptySeat);
        ProjectUtility.UnEquipManager(managerIdx);
        Refresh();
        SoundPlayer.Instance.PlaySound("unequip");
    }

    private void OnClickAutoEquip()
    {
        equipManagerIdx = BestPlacement.Choose(TargetFacilityIdx, floor, MaxSlot);
        Refresh();
        SoundPlayer.Instance.PlaySound("equip");
    }

    private void OnClickCloseBtn()
    {
        if (Record is not { } record || record.Seats().SequenceEqual(equipManagerIdx))
        {
            Hide();
            return;
        }

        Sys.UI.OpenUI<PopupMessage>(
            question => question.Show(
                "str_change_cancel_title", "str_change_cancel_desc", PopupMessage.Type.TWO_BTN, onYes: () => WriteSeats()),
            OnClose: Hide,
            targetEventStage: ProjectUtility.GetRunStage());
    }

    private void WriteSeats(int upgradeIdx = -1)
    {
        if (Record is not { } record)
            return;

        diffCheckAction = ProjectUtility.DiffBuffCheck(TargetFacilityIdx, equipManagerIdx, upgradeIdx);
        record.SeatAll(equipManagerIdx);
    }
}
