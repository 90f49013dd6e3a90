namespace Marvoli.Driver;

// Buying card packs and watching them open.
public sealed partial class GameDriver
{
    /// <summary>Turns the cards of the pack being opened and greets any new managers, as far as the results.</summary>
    public PopupGacha SitThroughReveal()
    {
        var pack = WaitForView<PopupGacha>();
        WaitUntil(() => pack.State != PopupGacha.CardPackState.Idle);
        if (pack.TurnAll_btn.IsActive)
            Click(pack.TurnAll_btn);
        while (pack.IsNewCard)
            GreetNewManager();
        if (pack.ClicktoContinue.IsActive)
            Click(pack.ClicktoContinue);
        return pack;
    }

    /// <summary>Sits through a reveal and takes the cards, without watching an ad.</summary>
    public void CollectPack()
    {
        var pack = SitThroughReveal();
        if (pack.VipReward_btn.Active)
        {
            Click(pack.VipReward_btn);
            SitThroughReveal();
        }

        Click(pack.BaseReward_btn);
    }

    public void GreetNewManager() => Click(WaitForView<PopupNewManager>().closeBtn!);
}
