namespace Marvoli.Game;

/// <summary>A floor of the toy-design line. It has no record, so no level, seats or widget: only its first machine.</summary>
public sealed class SelectGameFacility(FacilityStageData row) : InGameFacility(row.facility_idx, row.facility_floor)
{
    public void Open(InGamePath mainPath, IReadOnlyList<InGamePath> slotPaths, Vector2 sectionEnd)
    {
        Init(row.facility_idx, row.facility_floor);
        Set(mainPath, slotPaths, sectionEnd);
        SetOpen(true);
    }
}
