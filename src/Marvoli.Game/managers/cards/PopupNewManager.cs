namespace Marvoli.Game;

/// <summary>Introduces a manager who has just joined.</summary>
[UIPath("UI/Popup/PopupNewManager")]
public sealed partial class PopupNewManager : HUDAniBase
{
    public int Manager_idx { get; private set; }

    public static void Open(int managerIdx, Action? onClose = null) =>
        Sys.UI.OpenUI<PopupNewManager>(popup => popup.Set(managerIdx), onClose);

    public void Set(int manager_idx)
    {
        Manager_idx = manager_idx;
        if (Roster.Row(manager_idx) is not { } manager)
            return;

        showcase.Show(manager);
        NameText.Saying(manager.name);
        DefaultBuffObj.ShowEffect(manager);
        PlusBuffObj.ShowSkill(manager);
    }

    /// <summary>Starts over even when it is already open, so that each of several newcomers gets an entrance.</summary>
    public override void Show()
    {
        Active = false;
        base.Show();
    }
}
