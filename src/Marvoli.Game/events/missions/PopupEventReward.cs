namespace Marvoli.Game;

/// <summary>The reward of a cleared mission.</summary>
[UIEventPath("Event/{0}/PopupEventReward")]
public sealed class PopupEventReward : UIBase
{
    public void Set(int order)
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}
