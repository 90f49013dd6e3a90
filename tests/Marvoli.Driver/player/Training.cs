namespace Marvoli.Driver;

/// <summary>Levels up the managers who are at work, the cheapest step first.</summary>
internal sealed class Training(GameDriver game, Diary diary) : IChore
{
    public bool TryDo()
    {
        if (!ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.manager_upgrade) || NextPupil() is not { } pupil)
            return false;

        var workplace = Roster.WorkplaceOf(pupil.ManagerIdx)!;
        if (!game.TryTap(game.Stage.GetFacilityByIdx(workplace.FacilityIndex)?.GetManager(0)))
            return false;

        game.LevelUpManagerInSeat(Array.IndexOf(workplace.Seats(), pupil.ManagerIdx));
        diary.NoteProgress();
        return true;
    }

    private static ManagerData? NextPupil() => Sys.Data.ManagerData
        .Where(manager => ProjectUtility.IsPossibleLevelupManager(manager.ManagerIdx) && ProjectUtility.IsEquipManager(manager.ManagerIdx))
        .MinBy(manager => Roster.UpgradeRow(manager.ManagerIdx, manager.ManagerLv)!.upgrade_cost);
}
