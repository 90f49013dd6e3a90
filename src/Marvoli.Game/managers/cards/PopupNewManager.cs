namespace Marvoli.Game;

/// <summary>Introduces a manager who has just joined.</summary>
[UIPath("UI/Popup/PopupNewManager")]
public sealed partial class PopupNewManager : HUDAniBase
{
    public int Manager_idx { get; private set; }

    /// <param name="onShown">Runs once the introduction has sprung in and covers what lies beneath.</param>
    public static void Open(int managerIdx, Action? onClose = null, Action? onShown = null) =>
        Sys.UI.OpenUI<PopupNewManager>(popup =>
        {
            popup.Set(managerIdx);
            popup.OnUIShowAfter += onShown;
        }, onClose);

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
