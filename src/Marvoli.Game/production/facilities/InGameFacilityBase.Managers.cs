namespace Marvoli.Game;

// The seats, and what follows from who sits in them: automation and synergy.
public abstract partial class InGameFacilityBase
{
    private readonly List<InGameManager> managers = [];

    /// <summary>For each seat, the watch on its manager's level.</summary>
    private readonly SerialDisposable[] managerDispose = [new(), new(), new()];

    private Node? seatFiller;

    /// <summary>The middle of the row of seats.</summary>
    public Node ManagerRootTrans { get; } = new();

    public IReadOnlyList<InGameManager> Managers => managers;

    public InGameManager? GetManager(int idx) => managers.ElementAtOrDefault(idx);

    /// <summary>Sets out a row of seats around the feet of the middle one. A negative pitch runs leftwards.</summary>
    /// <param name="filler">What stands in their place on a stage that has no seats.</param>
    protected void PlaceSeats(float x, float y, float pitch, Node? filler = null)
    {
        seatFiller = filler?.Inactive();
        ManagerRootTrans.At(x, y + InGameManager.FigureHeight / 2).With(filler);
        for (int seat = 0; seat < FacilityData.SeatCount; seat++)
            managers.Add(ManagerRootTrans.Add(new InGameManager().At((seat - 1) * pitch, 0).Inactive()));
    }

    protected virtual void UpdateManager(int idx, int managerIdx)
    {
        managers[idx].SetManagerAni(managerIdx);
        managerDispose[idx].Disposable =
            Sys.Data.FindManager(managerIdx)?.ManagerLvProperty.Subscribe(_ => ApplyAutomationRule());
        ApplyAutomationRule();
        CheckSynergy();
    }

    protected virtual bool MeetsAutomationRule() => ProjectUtility.IsAutoFacility(FacilityIndex, FacilityFloor);

    /// <summary>Fever runs every machine, whatever the rule says.</summary>
    protected virtual void ApplyAutomationRule()
    {
        if (!Sys.Fever.FeverTime.Value)
            SetAuto(MeetsAutomationRule());
    }

    protected virtual void CheckSynergy()
    {
        if (Record is not { } record || Basic is not { } basic)
            return;

        int atHome = new Team(basic, record.Seats()).HomeCount;
        SwitchSynergy(basic.synergy_buff_idx_2count, atHome == 2);
        SwitchSynergy(basic.synergy_buff_idx_3count, atHome == 3);
    }

    private static void SwitchSynergy(int buffIdx, bool on)
    {
        if (!on)
            Sys.Buffs.RemoveBuff(buffIdx);
        else if (Tables.Get<Buff>().GetData(buffIdx) is { } buff)
            Sys.Buffs.AddBuff(buffIdx, 0, buff.Strength(), buff.target_idx);
    }

    private void WatchSeats(FacilityData record)
    {
        foreach (var (seat, view) in managers.Index())
        {
            Own(managerDispose[seat]);
            view.Init(this, seat + 1);
            record.Seat(seat).Subscribe(managerIdx => UpdateManager(seat, managerIdx)).AddTo(this);
        }
        seatFiller?.Active = !managers.Exists(seat => seat.IsOpen);
    }
}
