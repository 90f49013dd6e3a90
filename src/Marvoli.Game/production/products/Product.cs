namespace Marvoli.Game;

/// <summary>
/// A toy on its way down the line. On each built floor it hops into the first free slot and gains the floor's value.
/// It never queues: one that finds every slot busy rides past that floor and all later ones.
/// </summary>
public class Product : Node
{
    private readonly ToyFigure rendererRoot;
    private LineStage? ingameStage;
    private InGameFacility? targetFacility;
    private InGameSlot? occupancySlot;

    // The leg of the main path that the toy is on, as ratios of the whole path, and how far along it is.
    private float prevPathLimit;
    private float pathLimitDiff;
    private float moveDuration;
    private float deltaTime;
    private int targetMainIdx;

    private float subDeltaTime;
    private float waitDeltaTime;
    private float slotCoolTime;

    private int facilitySlotOrder;

    /// <summary>The number of floors that have worked on the toy.</summary>
    private int level;

    public Product() => rendererRoot = Add(new ToyFigure());

    public enum State { Idle, Run, EndRun, Wait, WaitWorking, EnterSlot, OutSlot }

    /// <summary>The seconds that one section of the belt takes.</summary>
    public static float RailTime => Define.Get("facility_rail_time");

    /// <summary>How much faster than normal the belt runs now.</summary>
    public static float Pace => Sys.Fever.FeverTime.Value ? Sys.Fever.FeverValue : 1;

    public BigInteger Value { get; set; }
    public State CurState { get; private set; }

    /// <summary>Runs once, when the toy leaves the line.</summary>
    public Action? OnEnd { get; set; }

    /// <summary>Runs once, when the toy has arrived in a slot.</summary>
    public Action? OnEnterSlot { get; set; }

    /// <summary>The middle floor that the toy is passing; 0 is the first.</summary>
    protected int FacilityOrder { get; private set; }

    /// <summary>The picture. It goes into the slots, while the toy itself keeps its place on the belt.</summary>
    public ToyFigure GetImgTrns() => rendererRoot;

    public virtual void Init(LineStage? stage)
    {
        ingameStage = stage;
        if (stage is null)
        {
            Value = 0;
            LeaveLine();
            return;
        }

        FacilityOrder = level = 0;
        Value = stage.StartValue;
        rendererRoot.Show(ToyLook.After(Config.StartFloor));
        rendererRoot.FinalEffect.Active = false;
        rendererRoot.Position = Vector2.Zero;

        if (stage.GetFacility(0) is { IsOpen: true } firstFloor)
            HeadFor(firstFloor, from: 0, 2 * RailTime);
        else
            HeadForExit(stage);
        StandAt(stage.MainPath.GetPathFirst());
    }

    public void ChangeState(State state) => CurState = state;

    public void SetOccupancySlot(InGameSlot slot) => occupancySlot = slot;

    public void GotoInSlot()
    {
        subDeltaTime = 0;
        Bounce(State.EnterSlot);
    }

    /// <summary>The slot has started on the toy, and will take so many seconds.</summary>
    public void StartWait(float totalTime)
    {
        rendererRoot.BeginChange(ToyLook.After(FacilityOrder + 1));
        rendererRoot.Wiggle();
        slotCoolTime = totalTime;
        waitDeltaTime = 0;
        ChangeState(State.WaitWorking);
    }

    /// <summary>The slot is done, and holds the toy until it is released.</summary>
    public void WaitSlot()
    {
        rendererRoot.Blend(1);
        Bounce(State.Wait);
    }

    public void GotoOutSlot(BigInteger addValue)
    {
        Value += addValue;
        rendererRoot.Show(rendererRoot.Sprite);
        Bounce(State.OutSlot);
    }

    protected override void OnUpdate()
    {
        switch (CurState)
        {
            case State.Run or State.EndRun when ingameStage is not null:
                Ride(ingameStage);
                break;
            case State.EnterSlot when occupancySlot is not null:
                HopIn(occupancySlot);
                break;
            case State.WaitWorking:
                rendererRoot.Blend(waitDeltaTime < slotCoolTime ? waitDeltaTime / slotCoolTime : 1);
                waitDeltaTime += Time.Delta;
                break;
            case State.OutSlot when occupancySlot is not null:
                HopOut(occupancySlot);
                break;
        }
    }

    protected virtual void ArriveIn(InGameSlot slot) => slot.ArrivedProduct();

    private void HeadFor(InGameFacility facility, float from, float seconds)
    {
        targetFacility = facility;
        facilitySlotOrder = 0;
        BeginLeg(from, facility.SectionRatio, seconds, facility.GetSlot(0).MainPathPoint);
    }

    private void HeadForExit(LineStage stage)
    {
        targetFacility = null;
        int exit = stage.MainPath.GetRatioByIdx(stage.GetEndPos(0));
        BeginLeg(0, stage.MainPath.GetTimebyIdx(exit), RailTime, exit);
    }

    private void BeginLeg(float from, float to, float seconds, int firstStop)
    {
        prevPathLimit = from;
        pathLimitDiff = to - from;
        moveDuration = seconds;
        targetMainIdx = firstStop;
        deltaTime = 0;
        ChangeState(State.Run);
    }

    private void Ride(LineStage stage)
    {
        float ratio = prevPathLimit + deltaTime * pathLimitDiff / moveDuration;
        StandAt(stage.MainPath.GetPathByRatio(ratio));
        if (stage.MainPath.GetPathIdxAtRatio(ratio) >= targetMainIdx)
        {
            if (CurState == State.EndRun)
                ReachEndOfFloor(stage);
            else if (targetFacility is null)
                ReachExit(stage);
            else
                ReachSlot(targetFacility);
        }
        deltaTime += Time.Delta * Pace;
    }

    private void StandAt(Vector2 point)
    {
        Position = point;
        Order = LineOrder.Toy(point.Y);
    }

    // The first floor may have been built while the toy was under way. Then the exit has moved.
    private void ReachExit(LineStage stage)
    {
        if (stage.GetFacility(FacilityOrder) is { IsOpen: true } facility)
            RideToEndOf(facility);
        else
            LeaveLine();
    }

    private void ReachSlot(InGameFacility facility)
    {
        if (level == FacilityOrder && facility.IsInPossibleAndEnter(this, facilitySlotOrder))
        {
            level++;
            GotoInSlot();
        }
        else if (facilitySlotOrder + 1 < facility.SlotCnt)
        {
            targetMainIdx = facility.GetSlot(++facilitySlotOrder).MainPathPoint;
        }
        else
        {
            RideToEndOf(facility);
        }
    }

    private void RideToEndOf(InGameFacility facility)
    {
        targetFacility = facility;
        targetMainIdx = facility.PathEndIdx;
        ChangeState(State.EndRun);
    }

    private void ReachEndOfFloor(LineStage stage)
    {
        if (stage.GetFacility(++FacilityOrder) is { IsOpen: true } next)
            HeadFor(next, targetFacility!.SectionRatio, RailTime);
        else
            LeaveLine();
    }

    private void HopIn(InGameSlot slot)
    {
        subDeltaTime += Time.Delta * Pace;
        rendererRoot.WorldPosition = slot.Path.GetPathByTime(subDeltaTime);
        if (subDeltaTime < slot.Path.TotalDuration)
            return;

        ChangeState(State.Wait);
        ArriveIn(slot);
        var arrived = OnEnterSlot;
        OnEnterSlot = null;
        arrived?.Invoke();
    }

    private void HopOut(InGameSlot slot)
    {
        subDeltaTime += Time.Delta * Pace;
        if (subDeltaTime < 2 * slot.Path.TotalDuration)
        {
            rendererRoot.WorldPosition = slot.Path.GetPathByTime(subDeltaTime, EndOfPathInstruction.Reverse);
            return;
        }

        rendererRoot.Position = Vector2.Zero;
        rendererRoot.FinalEffect.Active = FacilityOrder + 1 == ingameStage!.SlotPathList.Count;
        occupancySlot = null;
        RideToEndOf(targetFacility!);
    }

    private void Bounce(State state)
    {
        ChangeState(state);
        rendererRoot.Land();
    }

    private void LeaveLine()
    {
        ChangeState(State.EndRun);
        ingameStage = null;
        var ended = OnEnd;
        OnEnd = null;
        ended?.Invoke();
    }
}
