namespace Marvoli.Game;

/// <summary>Shows what a cleared stage has earned.</summary>
[UIPath("UI/Popup/PopupStageClearReward")]
public sealed class PopupStageClearReward : UIBase
{
    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}
