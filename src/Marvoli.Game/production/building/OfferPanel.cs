namespace Marvoli.Game;

/// <summary>What a floor or a slot still asks for, a shortcut to the facility to upgrade, and the buy button.</summary>
public sealed partial class OfferPanel : Column
{
    private readonly UIBase owner;
    private IDisposable? watch;
    private BuildOffer? offer;
    private bool isFlagged;

    public OfferPanel(UIBase owner, Theme theme, string buyKey) : base(Kit.Gap)
    {
        this.owner = owner;
        Build(theme, buyKey);
    }

    /// <summary>The purchase is under way; the owner hides next.</summary>
    public event Action? Buying;

    /// <summary>The camera has been sent to the facility to upgrade; the owner hides next.</summary>
    public event Action? LeavingForFacility;

    /// <summary>Follows an offer while the owner is shown. Without one there is nothing left to buy.</summary>
    public void Show(BuildOffer? next, bool flagged = false)
    {
        watch?.Dispose();
        offer = next;
        isFlagged = flagged;
        BuyBadge.Active = false;
        conditionRow.Active = next is not null;
        LockMarker.Interactable = next is not null;
        if (next is null)
        {
            ShowLocked(true, "MAX");
            return;
        }

        int conditionIdx = next.Condition.FacilityIndex;
        icon.Sprite = FieldLook.IconOf(conditionIdx);
        ConditionText.Saying("str_build_condition_desc", FieldLook.Basic(conditionIdx)?.name ?? "", next.ConditionLevel);
        BuildBtn.SetIcon(FieldLook.Money);
        BuildBtn.Label.Text = Utility.CalculateMoneyToString(next.Price);
        owner.WhileShown(watch = next.Changed.Subscribe(_ => Refresh(next)));
    }

    /// <summary>Follows the next slot of a facility, and says how to present it.</summary>
    internal SlotBrochure? ShowNextSlot(int facilityIdx, int floor)
    {
        var slot = SlotOffer.Next(facilityIdx, floor);
        Show(slot, flagged: Sys.Badges.GetData(NotificationCategory.SlotAddOnce, facilityIdx)?.on.CurrentValue == true);
        return slot is not null && FieldLook.Basic(facilityIdx) is { } basic ? SlotBrochure.Of(basic, slot.SlotCount) : null;
    }

    private void Refresh(BuildOffer shown)
    {
        ConditionBar.Value = shown.Progress;
        ConditionBar.Label.Text = Utility.ProgressToString(shown.Condition.Level, shown.ConditionLevel);
        ConditionBar.Filling.Color = shown.IsUnlocked ? Palette.Go : Palette.Gold;
        ConditionText.Color = Config.GetTextColor(shown.IsUnlocked ? "Default_Black" : "Default_Red");
        // A price that cannot be paid yet looks locked, but answers a tap with what is missing, and carries no badge.
        BuildBtn.LooksLocked = !shown.CanBuy;
        BuyBadge.Active = isFlagged && shown.CanBuy;
        ShowLocked(!shown.IsUnlocked, "str_field_locked");
    }

    private void ShowLocked(bool locked, string text)
    {
        BuildBtn.Active = !locked;
        LockMarker.Active = locked;
        lockText.Saying(text);
    }

    private void OnClickOpen()
    {
        if (offer is { CanBuy: false } waiting)
        {
            waiting.SayWhatIsMissing();
            return;
        }

        if (offer is not null)
        {
            Buying?.Invoke();
            PopupNewFacility.Open(offer);
        }
        owner.Hide();
    }

    private void OnClickLocked() => offer?.SayWhatIsMissing();

    private void OnClickRequireFacility()
    {
        var facility = offer is null ? null : ProjectUtility.RunningStage?.GetFacilityByIdx(offer.Condition.FacilityIndex);
        if (facility is { IsOpen: true })
        {
            InGameFocusArrow.PointAt(facility.GetUIUpgradeBtnPos().WorldPosition);
            LeavingForFacility?.Invoke();
        }
        else if (facility is not null)
        {
            PopupToastmessage.Open("str_slot_shortcut_exception");
        }
        owner.Hide();
    }
}
