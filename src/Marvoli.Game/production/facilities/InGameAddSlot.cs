namespace Marvoli.Game;

/// <summary>The plus button on a floor's next empty pad. It answers while grey too, to explain what the slot needs.</summary>
[UIPath("UI/InGame/AddSlot")]
public sealed class InGameAddSlot : InGameFloatingUI
{
    private readonly GameNotificationRegister notiRegister = new(NotificationCategory.SlotAddOnce, awakeRegit: false);

    public InGameAddSlot()
    {
        PlusBtn = Kit.IconButton(Palette.Go, "Icon_Plus", 108).OnClick(OnClickPlus);
        this.With(PlusBtn, notiRegister.At(48, 48));
    }

    public Button PlusBtn { get; }
    public Action? OnClick { get; set; }

    public void Init(int facilityIdx) => notiRegister.Init(facilityIdx, NotificationData.NoTarget);

    /// <summary>Grey while the slot cannot be bought, and then without its badge, which asks for something to be done.</summary>
    public void SetBtnEnable(bool enable)
    {
        PlusBtn.Grey = !enable;
        notiRegister.Visible = enable;
    }

    private void OnClickPlus() => OnClick?.Invoke();
}
