using static Marvoli.Game.TableUnits;

namespace Marvoli.Game;

// What the planned seats would bring: automation, the multiplier, and the dots on seats that could do better.
public sealed partial class PopupManagerSituate
{
    // Like for like with the planned team, which knows nothing of a running boost.
    private float CurrentBenefit() => (Config.FacilityType)facility.facility_type switch
    {
        Config.FacilityType.Gacha => Sys.Buffs.GetValueByRoulette(),
        Config.FacilityType.Manufacture => Sys.Buffs.GetSeatValueByFacilityIdx(facility.idx),
        _ => Sys.Buffs.GetValueByBuffType(BuffSystem.BuffType.FacilityUpgradePriceDecrease, facility.idx) / Thousandths,
    };

    private void UpdateAuto() => AutoPanel.Show(Automation.Judge(TargetFacilityIdx, floor, Record?.Level ?? 1, equipManagerIdx));

    private void UpdateBenefit()
    {
        if (SynergyRoot.Active)
        {
            var team = new Team(facility, equipManagerIdx);
            SynergyRoot.Show(team, facility);
            batchBenefit = team.Benefit();
        }

        // The live value has been through thousandths and back, so it may differ in its last digit.
        const float Rounding = 0.0001f;
        float change = Math.Abs(batchBenefit - originBenefit);
        bool isGain = batchBenefit > originBenefit;
        textFacilityTotalBenefit.Text = BuffDisplay.Multiplier(batchBenefit);
        benefitChange.Active = change > Rounding;
        benefitArrow.Rotation = isGain ? 0 : 180;
        benefitArrow.Hue = isGain ? 0 : GreenToRed;
        benefitText.Color = isGain ? Palette.DeepGreen : Palette.Red;
        benefitText.Text = batchBenefit < 1 ? BuffDisplay.Percent(change) : BuffDisplay.Times(change);
    }

    private void UpdateNotification()
    {
        bool someoneIsFree = listBasicData.Select(row => row.manager_idx).Any(manager =>
            !equipManagerIdx.Contains(manager) && !ProjectUtility.IsEquipManager(manager, TargetFacilityIdx));

        foreach (var seat in managerSlots)
        {
            bool isEmpty = seat.managerIdx == FacilityData.EmptySeat;
            bool hasNews = isEmpty ? someoneIsFree : ProjectUtility.IsPossibleLevelupManager(seat.managerIdx);
            seat.SetNotiEnable(hasNews && !seat.IsLock);
        }
    }
}
