namespace Marvoli.Game;

public static partial class ProjectUtility
{
    /// <summary>Announces that a slot of a facility has become affordable, or with slot -1, its floor.</summary>
    public static void CloseActionNotiSequence(int facilityidx, int slotidx) =>
        Sys.UI.OpenUI<PopupToastShortCut>(toast => toast.Show(facilityidx, slotidx));
}
