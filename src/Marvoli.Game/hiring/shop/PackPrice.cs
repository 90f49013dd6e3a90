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
        SoundPlayer.Instance.PlaySound("purchase");
    }
}
