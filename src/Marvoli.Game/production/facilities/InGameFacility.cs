namespace Marvoli.Game;

/// <summary>A middle floor: up to three machines that take toys off the belt, and the button that buys the next one.</summary>
public partial class InGameFacility : InGameFacilityBase
{
    private readonly List<InGameSlot> slots;
    private InGameAddSlot? addSlot;

    /// <summary>The ratio of the main path at which this floor's section ends.</summary>
    public float SectionRatio { get; private set; }

    /// <summary>The vertex of the main path at which this floor's section ends.</summary>
    public int PathEndIdx { get; private set; }

    /// <summary>The next slot is unlocked and the money covers it: the add-slot button is lit.</summary>
    public bool AddSlotPossible { get; private set; }

    public IReadOnlyList<InGameSlot> Slots => slots;
    public int SlotCnt => slots.Count;
    public InGameAddSlot? AddSlot => addSlot;
    public Vector2 GetAddSlotWorldTrans => (addSlot ?? (Node)this).WorldPosition;

    public InGameSlot GetSlot(int slotIdx) => slots[slotIdx];

    public IReadOnlyList<InGameSlot> GetSlots() => slots;

    /// <summary>Lays the floor on the track. Called once, after <see cref="InGameFacilityBase.Init"/>.</summary>
    public virtual void Set(InGamePath mainPath, IReadOnlyList<InGamePath> slotPaths, Vector2 sectionEnd)
    {
        foreach (var (slotIdx, slot) in slots.Index())
        {
            if (slotIdx >= MaxSlot)
                slot.SetClose();
            slot.Init(this, mainPath, slotPaths[slotIdx], slotIdx);
        }
        PathEndIdx = mainPath.GetRatioByIdx(sectionEnd);
        SectionRatio = mainPath.GetTimebyIdx(PathEndIdx);

        Sys.UI.LoadFloatingUI<InGameAddSlot>(button =>
        {
            addSlot = button;
            button.OnClick = OnClickFacility;
            button.Init(FacilityIndex);
            UpdateAddSlot();
        });
    }

    public void SetOpen(bool value)
    {
        IsOpen = value;
        if (value)
        {
            ShowFacilityUI();
            UpdateSlot(1);
            ShowSlotDialogue(1);
        }
        UpdateAddSlot();
        RaiseValueChanged();
    }

    /// <summary>Lets the machines greet a new one among them.</summary>
    public void ShowSlotDialogue(int openSlots) =>
        Sys.UI.LoadFloatingUI<InGameSlotDialogue>(bubbles => bubbles.Set(slots, openSlots));

    /// <summary>Gives a toy the slot if it is open and free.</summary>
    public bool IsInPossibleAndEnter(Product product, int slotIdx)
    {
        var slot = slots[slotIdx];
        if (slot.IsWorking || !slot.IsOpend)
            return false;

        slot.WorkingProduct(product);
        product.SetOccupancySlot(slot);
        return true;
    }

    /// <summary>Poses the floor for a picture, with every machine and no manager, or puts it back.</summary>
    public void SnapShotPreparations(bool value)
    {
        foreach (var seat in Managers)
            seat.Active = seat.IsOpen && !value;
        foreach (var slot in slots)
            slot.SetOpenObjects(value || slot.IsOpend);
    }

    /// <summary>Shows what the next slot asks for and costs; it is bought from there, never by the tap alone.</summary>
    public void OnClickFacility()
    {
        if (Record is not { } record || record.SlotCount >= MaxSlot)
            return;

        Sys.UI.OpenUI<PopupBuilding>(popup => popup.SetFacilityFloor(FacilityIndex, FacilityFloor));
    }

    public override void SetAuto(bool value)
    {
        base.SetAuto(value);
        foreach (var slot in slots)
            slot.SetAuto(value);
    }

    protected override void OnStart() => Sys.Data.Money.Subscribe(_ => UpdateBtn()).AddTo(this);

    protected override void UpdateSlot(int slotCnt)
    {
        base.UpdateSlot(slotCnt);
        bool duringPlay = addSlot is not null;
        foreach (var (slotIdx, slot) in slots.Index())
        {
            if (slotIdx >= slotCnt)
                slot.SetOpenLastSlot();
            slot.SetOpend(IsOpen && slotIdx < slotCnt, flourish: duringPlay);
        }
        UpdateAddSlot();
        RaiseValueChanged();
    }

    private void UpdateAddSlot()
    {
        var next = slots.Take(MaxSlot).FirstOrDefault(slot => !slot.IsOpend);
        if (next is not null)
            addSlot?.Init(next.AddSlotTrans);
        addSlot?.Active = IsOpen && next is not null;
        UpdateBtn();
    }

    private void UpdateBtn()
    {
        AddSlotPossible = SlotOffer.Next(FacilityIndex, FacilityFloor) is { CanBuy: true };
        addSlot?.SetBtnEnable(AddSlotPossible);
    }
}
