namespace Marvoli.Game;

/// <summary>The production line of a main or event stage, built from the stage's rows and the player's progress.</summary>
[AssetPath("Stage/Line")]
public sealed partial class InGameStage : LineStage
{
    private readonly List<FacilityStageData> rows;
    private readonly List<InGameFacility> facilities;

    public InGameFacilityStart FacilityStart { get; }
    public InGameFacilityEnd FacilityEnd { get; }
    public InGameFacilityEmpty GetFacilityEmpty { get; }

    /// <summary>The roulette machine. Only event stages have one.</summary>
    public InGameFacilityRoulette? FAcilityRoulette { get; }

    public override BigInteger StartValue => FacilityStart.ObjectValue;

    private static StageData Record => Sys.Data.StageData;

    public override void Init()
    {
        if (rows.Count == 0)
            return;

        FacilityStart.Init(rows[0].facility_idx, rows[0].facility_floor);
        foreach (var (order, facility) in facilities.Index())
        {
            facility.Init(rows[order + 1].facility_idx, rows[order + 1].facility_floor);
            facility.Set(MainPath, SlotPathList[order], GetEndPos(order + 1));
        }
        if (rows.Count > 1)
            FacilityEnd.Init(rows[^1].facility_idx, rows[^1].facility_floor);
        FAcilityRoulette?.Init();

        ArrangeForBuiltFloors();
        Sys.InGame.CurInGame?.LookAtTop();
        Sys.UI.GetUI<HUDBottom>()?.InitCoinValue();
        Sys.InGame.InitPopups();
    }

    /// <summary>Shows a middle floor that has just been built. <paramref name="order"/> is 0 for the first.</summary>
    public void OpenFacility(int order)
    {
        if (GetFacility(order) is not { } facility)
            return;

        ArrangeForBuiltFloors();
        facility.SetOpen(true);
        Sys.Effects.Play<FacilityOpenEffect>(facility.WorldPosition);
        SoundPlayer.Instance.PlaySound("build");
    }

    public override InGameFacility? GetFacility(int order) => order >= 0 && order < facilities.Count ? facilities[order] : null;

    public InGameFacilityBase? GetFacilityByIdx(int facilityIdx)
    {
        if (FacilityStart.FacilityIndex == facilityIdx)
            return FacilityStart;
        if (FacilityEnd.FacilityIndex == facilityIdx)
            return FacilityEnd;
        return facilityIdx == Config.RouletteIdx
            ? FAcilityRoulette
            : facilities.Find(facility => facility.FacilityIndex == facilityIdx);
    }

    /// <summary>The line in order, built or not. The roulette machine is no part of it.</summary>
    public List<InGameFacilityBase> GetFacilities() => [FacilityStart, .. facilities, FacilityEnd];

    /// <summary>The height at which the line's end hangs once the floors up to this one are built.</summary>
    public float GetSumCameraMinY(int floor) =>
        floor < facilities.Count ? SpaceBelow(floor) - SiteHeight : SpaceBelow(facilities.Count);

    private void ArrangeForBuiltFloors()
    {
        int lastFloor = Math.Clamp(Record.NextOpenFloor - 1, 0, facilities.Count);
        foreach (var (order, facility) in facilities.Index())
            facility.Active = order < lastFloor;

        bool hasSite = !Record.IsMaxFloor;
        ShowLineTo(lastFloor, hasSite ? SiteHeight : 0);
        GetFacilityEmpty.UIActive(hasSite);
        GetFacilityEmpty.UpdatePos(new Vector2(0, SpaceBelow(lastFloor) - SiteHeight / 2));

        FacilityEnd.Cabinet.Connect(BeltEnd);
        FacilityEnd.UpdatePos();
        FAcilityRoulette?.UpdatePos();
        Sys.InGame.CurInGame?.SetCameraBoundMinY(GetSumCameraMinY(lastFloor) - lineEndHeight - BottomMargin);
    }
}
