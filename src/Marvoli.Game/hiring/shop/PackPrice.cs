namespace Marvoli.Game;

/// <summary>
/// What so many cards of a pack cost right now: a ticket each if the player has enough, else gems for them all.
/// </summary>
public readonly record struct PackPrice(ShopCardpackData Pack, int Cards)
{
    public bool InTickets => Tickets >= Cards;
    public int Gems => Pack.gem_price * Cards;
    public string Text => InTickets ? $"{Tickets}/{Cards}" : $"{Gems}";

    public Sprite? Icon => InTickets
        ? ProjectUtility.GetRewardIconImg(Config.RewardType.Item, Pack.price_idx)
        : Config.GetCurrencyImg(Config.CurrencyID.Cash);

    private int Tickets => Sys.Data.ItemCount(Pack.price_idx);

    /// <summary>Fires at once, and whenever the player's tickets for a pack change, the first ever included.</summary>
    public static Observable<int> ObserveTickets(ShopCardpackData pack)
    {
        var data = Sys.Data;
        return data.ItemData.ObserveCountChanged().Prepend(0)
            .Select(_ => data.FindItem(pack.price_idx)?.CountProperty ?? Observable.Return(0))
            .Switch();
    }

    public void ShowOn(CandyButton button, Theme theme)
    {
        button.Color = InTickets ? theme.Confirm : theme.Premium;
        button.SetIcon(Icon);
        button.Label.Text = Text;
    }

    public void Pay()
    {
        if (InTickets)
            Sys.User.SetReward(Config.RewardType.Item, Pack.price_idx, -Cards);
        else
            Sys.User.SetReward(Config.CurrencyID.Cash, -Gems);
    }
}
