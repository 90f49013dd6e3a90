/*
 * Follows who sits in one seat and at what level, and mirrors that in the buff list. A change of
 * seat first takes out the buffs of the one who leaves, then adds those of the newcomer and
 * watches his level. Dispose ends both subscriptions but leaves the buffs already added in the
 * list.
 */
namespace Marvoli.Game;

public sealed partial class BuffSystem
{
    /// <summary>Keeps the buffs of whoever sits in one seat in the list, at the strength of his current level.</summary>
    private sealed class SeatWatch : IDisposable
    {
        private readonly BuffSystem buffs;
        private readonly int facilityIdx;
        private readonly IDisposable seatWatch;
        private IDisposable? levelWatch;
        private ManagerBasicData? seated;

        public SeatWatch(BuffSystem buffs, Observable<int> seat, int facilityIdx)
        {
            this.buffs = buffs;
            this.facilityIdx = facilityIdx;
            // Comes last because a seat that reports its current value on subscribing runs
            // OnSeatChanged inside this call, which needs the fields above.
            seatWatch = seat.Subscribe(OnSeatChanged);
        }

        public void Dispose()
        {
            seatWatch.Dispose();
            levelWatch?.Dispose();
        }

        private void OnSeatChanged(int managerIdx)
        {
            // Buffs are removed by index alone, so leaving must come before sitting, or it could
            // strip a newcomer who shares a buff.
            if (seated is not null)
                Leave(seated);

            // An index without a row in the table counts as an empty seat.
            seated = Tables.Get<ManagerBasic>().GetData(managerIdx);
            if (seated is not null)
                Sit(seated);
        }

        private void Leave(ManagerBasicData manager)
        {
            levelWatch?.Dispose();
            // Sit may not have added this one, so RemoveBuff is also called for buffs that are not
            // in the list.
            buffs.RemoveBuff(manager.skill_buff_idx);
            buffs.RemoveBuff(manager.buff_idx);
        }

        private void Sit(ManagerBasicData manager)
        {
            // The skill buff reaches all facilities, but only while the manager sits in his own
            // one, and never from the roulette.
            if (manager.facility_idx == facilityIdx && facilityIdx != Config.RouletteIdx)
                buffs.AddBuff(manager.skill_buff_idx, 0, 1, AllFacilities);

            ApplyStrength(manager);
            // The property reports its current level at once; Skip(1) drops that, as the strength
            // has just been applied.
            levelWatch = Sys.Data.FindManager(manager.manager_idx)?.ManagerLvProperty
                .Skip(1)
                .Subscribe(_ => ApplyStrength(manager));
        }

        private void ApplyStrength(ManagerBasicData manager)
        {
            float strength = ProjectUtility.GetManagerBuffValue(manager.manager_idx, nextLv: false, facilityIdx);
            // Taken out first so that a new level replaces the old strength.
            buffs.RemoveBuff(manager.buff_idx);
            buffs.AddBuff(manager.buff_idx, 0, strength, facilityIdx);
        }
    }
}
