/*
 * Feeds the belt through a two-state loop. OnUpdate counts up to the current cycle length, then
 * calls Produce at once if Auto is set, or parks in ClickWait. A tap on Spot and SetAuto(true)
 * both leave that state through ClickCreate, and Produce restarts the count for the next toy.
 */
namespace Marvoli.Game;

/// <summary>The start machine. It puts a toy on the belt once a cycle, by itself or when it is tapped.</summary>
public sealed class InGameFacilityStart : InGameFacilityBase
{
    private readonly StufferModel model = new();
    private float deltaTime;
    private bool initOpen;

    public InGameFacilityStart()
    {
        Position = model.Position;
        var arrowTrans = new Node().At(0, 44);
        var cooltimeTrans = new Node().At(8, 86);
        Spot = new WorkSpot(new Vector2(340, 400), arrowTrans, cooltimeTrans, ClickCreate);
        this.With(model.At(0, 0), arrowTrans, cooltimeTrans, Spot.AsTutorialTarget(TutorialIdent.FacilityStart_Slot));
        facilityUITrans.At(new Vector2(200, 302) - Position);
        PlaceSeats(190 - Position.X, 78 - Position.Y, pitch: 130, LineArt.Picture("Supplies_1").At(0, 44));
        Managers[0].AsTutorialTarget(TutorialIdent.FacilityStart_ManagerSlot);
    }

    public enum State { Working, ClickWait }

    public State state { get; private set; }
    public WorkSpot Spot { get; }

    public override void Init(int idx, int floor)
    {
        base.Init(idx, floor);
        Spot.Bind(this);
        model.ShowToy(ToyLook.After(floor));
        // Set last, so slot updates raised during base.Init show no pop-in, and OnUpdate stands
        // still until the spot is bound.
        initOpen = true;
    }

    public Node? GetSlot(int idx) => model.SlotList.ElementAtOrDefault(idx);

    public void ClickCreate()
    {
        if (state != State.ClickWait)
            return;

        state = State.Working;
        Spot.Waiting = false;
        Produce();
    }

    public override void SetAuto(bool value)
    {
        base.SetAuto(value);
        Spot.Auto = value;
        // OnUpdate returns early in ClickWait, so without this call a machine that turns automatic
        // would stay parked. In Working the call does nothing.
        if (value)
            ClickCreate();
    }

    protected override void UpdateSlot(int slotCnt)
    {
        base.UpdateSlot(slotCnt);
        model.ShowSlots(slotCnt);
        if (initOpen)
            model.SlotList.ElementAtOrDefault(slotCnt - 1)?.Animator.Play("Show");
    }

    protected override void OnChangedProductTime() => model.ProductAni.Speed = CycleSpeed;

    protected override void OnUpdate()
    {
        if (!initOpen || state == State.ClickWait)
            return;

        float cycle = GetTotalProductTime();
        // The cycle is read afresh each frame, so fever also shortens one already running: 1.5 s
        // of 4 s is 0.375, and at fever 2 it becomes 0.75. A cycle of 0 never reaches the
        // division.
        if (deltaTime < cycle)
        {
            Spot.Progress = deltaTime / cycle;
            deltaTime += Time.Delta;
        }
        else if (Auto)
        {
            Produce();
        }
        else
        {
            state = State.ClickWait;
            Spot.Waiting = true;
            Spot.Progress = null;
        }
    }

    private void Produce()
    {
        deltaTime = 0;
        Spot.Progress = 0;
        model.Pop();
        Sys.InGame.GetInGame<InGameTycoon>()?.CreateProduct();
    }
}
