namespace Marvoli.Game;

/// <summary>The roulette coins earned while away.</summary>
[UIEventPath("Event/{0}/PopupEventOfflineReward")]
public sealed class PopupEventOfflineReward : UIBase
{
    public void Set(int seconds)
    {
    }

    protected override Node Build(Theme theme) => Kit.Dialog(theme, "").Closable(out closeBtn);
}
