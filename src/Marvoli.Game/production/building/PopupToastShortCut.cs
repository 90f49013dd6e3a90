namespace Marvoli.Game;

/// <summary>Says for a moment that a floor or a slot has become affordable, and offers to go there.</summary>
[UIPath("UI/Popup/PopupToastShortCut")]
public sealed partial class PopupToastShortCut : UIBase
{
    /// <summary>In place of a slot: the toast is about the next floor.</summary>
    public const int NewFloor = -1;

    private const float MaxTimeDelta = 3;

    private float timeDelta;
    private int facilityIdx;
    private int facilitySlotIdx;
    private Action? showCloseCallback;

    /// <summary>The game goes on around it, and a popup covers it.</summary>
    public override UIBaseType UIType => UIBaseType.Page;

    public override bool IsToast => true;

    public override void Show()
    {
        base.Show();
        timeDelta = 0;
    }

    public void Show(int facilityIdx, int slotIdx, Action? closecallback = null)
    {
        if (Sys.UI.GetUI<PopupStageClearReward>() is { Active: true })
        {
            Hide();
            return;
        }

        (this.facilityIdx, facilitySlotIdx, showCloseCallback) = (facilityIdx, slotIdx, closecallback);
        textDesc.Saying(slotIdx == NewFloor ? "str_noti_new_facility" : "str_noti_new_facility_slot");
        newObj.Active = slotIdx == NewFloor;
        addSlotObj.Active = slotIdx != NewFloor;
        facilityImg.Sprite = FieldLook.IconOf(facilityIdx);
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        var callback = showCloseCallback;
        showCloseCallback = null;
        callback?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (IsOpen && timeDelta > MaxTimeDelta)
            Hide();
        timeDelta += Time.Delta;
    }

    private void OnClickGoto()
    {
        Hide();
        if (ProjectUtility.RunningStage is not { } stage || stage.GetFacilityByIdx(facilityIdx) is not { } facility)
            return;

        InGameFocusArrow.PointAt(facilitySlotIdx == NewFloor
            ? stage.GetFacilityEmpty.GetAddUIWorldPos
            : (facility as InGameFacility)?.GetAddSlotWorldTrans ?? Vector2.Zero);
    }
}
