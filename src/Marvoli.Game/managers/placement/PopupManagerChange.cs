/*
 * Shows which facility and type a manager belongs to, and runs OnOk if the player confirms. Hide
 * clears OnOk, so the callback serves one showing and must be set again for the next.
 */
namespace Marvoli.Game;

/// <summary>Asks before a manager is taken from another facility.</summary>
[UIPath("UI/Popup/PopupManagerChange")]
[UIEventPath("Event/{0}/PopupManagerChange")]
public sealed partial class PopupManagerChange : UIBase
{
    public Action? OnOk { get; set; }

    public void SetData(int managerIdx)
    {
        cardInventory.SetData(managerIdx);
        if (Roster.Row(managerIdx) is not { } manager)
            return;

        var home = Roster.HomeOf(manager);
        (imgFacility.Sprite, imgProperty.Sprite) = (home?.FacilityIcon(), home?.AttributeIcon());
        textFacilityName.Saying(home?.name ?? "");
        textPropertyName.Text = ProjectUtility.GetManagerTypeName(manager.manage_type);
        buff.ShowEffect(manager);
    }

    public override void Hide()
    {
        OnOk = null;
        base.Hide();
    }

    protected override void OnCreate() => OkBtn.OnClick(OnClickAssign);

    private void OnClickAssign()
    {
        // Must come before Hide, which clears the callback.
        OnOk?.Invoke();
        Hide();
    }
}
