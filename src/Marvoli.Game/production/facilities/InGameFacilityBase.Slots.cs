namespace Marvoli.Game;

// The start machine and the claw earn their slots by level. A middle facility buys them, and tells the player when it can.
public abstract partial class InGameFacilityBase
{
    private const int NoCondition = -1;

    private IDisposable? slotConditionWatch;
    private Routine? slotPresentation;

    /// <summary>The slots that this facility can have on this stage.</summary>
    public int MaxSlot { get; private set; } = Config.Slot_MAX;

    private bool EarnsSlotsByLevel =>
        (Config.FacilityType?)Basic?.facility_type is Config.FacilityType.Enter or Config.FacilityType.Exit;

    private bool HasEarnedSlot =>
        EarnsSlotsByLevel
        && Record is { SlotCount: < Config.Slot_MAX and var slots }
        && Row is { } row
        && (slots > 1 ? row.slot_condition_level2 : row.slot_condition_level1) is not NoCondition and var level
        && Level >= level;

    protected virtual void UpdateSlot(int slotCnt)
    {
        slotConditionWatch?.Dispose();
        if (slotCnt >= MaxSlot || EarnsSlotsByLevel || SlotOffer.Next(FacilityIndex, FacilityFloor) is not { } offer)
            return;

        bool announced = false;
        slotConditionWatch = offer.Condition.LevelProperty.Skip(1).Where(_ => offer.IsUnlocked).Subscribe(_ =>
        {
            if (offer.CanBuy && !announced)
            {
                announced = true;
                offer.Announce();
            }
            Sys.Badges.ChangeOnceNotification(NotificationCategory.SlotAddOnce, true, FacilityIndex);
        });
        Own(slotConditionWatch);
    }

    // A machine in sight opens its slot where it stands: moving the view would shift what the player is tapping. One out
    // of sight is brought into view first, and the slot waits out the camera's move on a timer of its own: the camera has
    // one end callback, which others may take.
    private void PresentEarnedSlots()
    {
        if (!HasEarnedSlot || slotPresentation is { IsRunning: true } || Sys.Camera is not { } camera)
            return;

        if (camera.Sees(WorldPosition))
        {
            CelebrateEarnedSlots();
            return;
        }

        camera.PanTo(WorldPosition);
        slotPresentation = After(camera.focusMoveDuration, CelebrateEarnedSlots);
    }

    private void CelebrateEarnedSlots()
    {
        Sys.Effects.Play<FacilityOpenEffect>(WorldPosition);
        SoundPlayer.Instance.PlaySound("slot_open");
        OpenEarnedSlots();
    }

    private void OpenEarnedSlots()
    {
        while (HasEarnedSlot)
            Sys.Data.StageData.OpenFacilitySlot(FacilityIndex);
    }
}
