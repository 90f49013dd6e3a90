namespace Marvoli.Game;

public static partial class ProjectUtility
{
    /// <summary>Whether the manager is in the seats being planned in the placement popup.</summary>
    public static bool CurFacilityEquipManager(int manageridx) =>
        Sys.UI.GetUI<PopupManagerSituate>()?.equipManagerIdx.Contains(manageridx) ?? false;

    /// <summary>Call this before seats or a level change. Run the result afterwards to show the player the gain.</summary>
    public static Action DiffBuffCheck(int facilityIdx, int[] equipManagerIdx, int upgardeManagerIdx = -1) =>
        new TeamGain(facilityIdx, equipManagerIdx, upgardeManagerIdx).Present;
}
