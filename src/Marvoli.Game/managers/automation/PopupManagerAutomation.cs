namespace Marvoli.Game;

/// <summary>Warns that an upgrade on an event stage would outgrow the facility's managers.</summary>
[UIEventPath("Event/{0}/PopupManagerAutomation")]
public sealed partial class PopupManagerAutomation : UIBase
{
    private Action? OnOk;

    /// <param name="ok">Performs the upgrade.</param>
    public void Show(int facilityIdx, int targetLevel, Action? ok)
    {
        listCondition.Show(facilityIdx, targetLevel);
        OnOk = ok;
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        closeBtn?.InputLocked = false;
    }

    protected override void OnCreate() => OkBtn.OnClick(OnClickOk);

    private void OnClickOk()
    {
        OnOk?.Invoke();
        Hide();
    }
}
