namespace Marvoli.Game;

/// <summary>One machine of a middle facility. It works on a toy for a cycle, and lets it go by itself or on a tap.</summary>
public sealed class InGameSlot : Node
{
    private const float GhostSize = 280;

    private readonly Rig machine;
    private readonly Node openObjects;
    private readonly Node pad;
    private readonly OutlineObject outline;
    private readonly Node supplies;
    private readonly Node progressTrans = new Node().At(0, -98);
    private InGameFacility facility = null!;
    private Product? product;
    private float deltaTime;

    public InGameSlot(FacilityBasicData basic, int slotIdx)
    {
        var style = MachineStyle.Of(basic.idx);
        machine = LineArt.Machine(basic, slotIdx);
        machine.Animator.Add("Idle", style.Idle(machine)).Add("Run", style.Run(machine))
            .Add("Show", LineArt.PopIn(machine), "Idle");
        foreach (string part in style.InFront)
            machine[part].Order = LineOrder.AboveToys;

        Size = machine.Size;
        outline = new OutlineObject(machine, GhostSize) { Grey = true, Alpha = 0.22f };
        var arrowTrans = new Node().At(0, 44);
        Spot = new WorkSpot(Size, arrowTrans, progressTrans, EndWorking);
        this.With(
            pad = LineArt.Picture("Slot_Pad").With(outline.Inactive()),
            supplies = LineArt.Picture($"Supplies_{(basic.idx + slotIdx) % 2 + 1}").Inactive(),
            openObjects = new Node(machine).Inactive(),
            arrowTrans, progressTrans, AddSlotTrans, Spot);
    }

    public enum SlotState { Idle, Working, Wait, WaitTouch }

    public SlotState State { get; private set; }
    public bool IsWorking => State != SlotState.Idle;
    public bool IsOpend { get; private set; }
    public bool IsAuto => Spot.Auto;
    public WorkSpot Spot { get; }

    /// <summary>The middle of the empty pad, where the button that buys the slot goes.</summary>
    public Node AddSlotTrans { get; } = new Node().At(0, -30);

    /// <summary>The way from the belt into the slot.</summary>
    public InGamePath Path { get; private set; } = null!;

    /// <summary>The vertex of the main path at which toys turn in.</summary>
    public int MainPathPoint { get; private set; }

    /// <summary>The length of the running work, fixed when it starts. 0 when none runs.</summary>
    public float WorkingDuration { get; private set; }

    public Node GetProgressTr() => progressTrans;

    public void Init(InGameFacility owner, InGamePath mainPath, InGamePath path, int slotIdx)
    {
        facility = owner;
        Path = path;
        MainPathPoint = mainPath.GetRatioByIdx(path.GetPathFirst());
        Spot.Bind(owner, slotIdx);
    }

    /// <summary>Puts the machine on its pad: with a flourish during play, without while the stage is being set up.</summary>
    public void SetOpend(bool value, bool flourish = false)
    {
        if (value == IsOpend)
            return;

        IsOpend = value;
        SetOpenObjects(value);
        if (value && flourish)
            machine.Animator.Play("Show");
    }

    public void SetOpenObjects(bool value)
    {
        openObjects.Active = value;
        pad.Active = !value && !supplies.Active;
    }

    /// <summary>The slot is still to be bought, so its pad shows a ghost of the machine.</summary>
    public void SetOpenLastSlot() => outline.Active = true;

    /// <summary>The slot cannot be bought on this stage, so its place is used for storage.</summary>
    public void SetClose()
    {
        supplies.Active = !IsOpend;
        pad.Active = false;
    }

    /// <summary>A toy that was waiting for a tap gets one more cycle, and then leaves by itself.</summary>
    public void SetAuto(bool value)
    {
        Spot.Auto = value;
        if (value && State == SlotState.WaitTouch)
        {
            Spot.Waiting = false;
            StartWorking();
        }
    }

    /// <summary>Keeps the slot for a toy that is on its way in.</summary>
    public void WorkingProduct(Product toy)
    {
        product = toy;
        ChangeState(SlotState.Wait);
    }

    public void ChangeState(SlotState state)
    {
        State = state;
        if (state != SlotState.Wait)
            ShowBusy(state == SlotState.Working);
    }

    public void ShowBusy(bool busy) => machine.Animator.Play(busy ? "Run" : "Idle");

    public void ArrivedProduct() => StartWorking();

    public void EndWorking()
    {
        if (State != SlotState.WaitTouch)
            return;

        Spot.Waiting = false;
        product?.GotoOutSlot(facility.ObjectValue);
        product = null;
        ChangeState(SlotState.Idle);
    }

    protected override void OnUpdate()
    {
        if (State != SlotState.Working)
            return;

        if (deltaTime < WorkingDuration)
        {
            Spot.Progress = deltaTime / WorkingDuration;
            deltaTime += Time.Delta;
        }
        else
        {
            WaitOut();
        }
    }

    private void StartWorking()
    {
        WorkingDuration = facility.GetTotalProductTime();
        deltaTime = 0;
        Spot.Progress = 0;
        machine.Animator.Speed = Product.Pace;
        ChangeState(SlotState.Working);
        product?.StartWait(WorkingDuration);
    }

    private void WaitOut()
    {
        ChangeState(SlotState.WaitTouch);
        WorkingDuration = 0;
        Spot.Progress = null;
        product?.WaitSlot();
        if (IsAuto)
            EndWorking();
        else
            Spot.Waiting = true;
    }
}
