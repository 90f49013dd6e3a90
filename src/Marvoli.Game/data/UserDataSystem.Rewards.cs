namespace Marvoli.Game;

public sealed partial class UserDataSystem
{
    /// <summary>A count of exactly this removes an item or a manager.</summary>
    private const int Gone = -1;

    /// <summary>The number of tickets for this card pack has changed.</summary>
    public event Action<ShopCardpackData>? TicketsChanged;

    /// <summary>Manager cards have been granted or spent.</summary>
    public event Action? ManagerCardsChanged;

    public void SetReward(Config.CurrencyID currency, BigInteger rewardCnt) =>
        SetReward(Config.RewardType.Currency, (int)currency, rewardCnt);

    public void SetReward(int rewardType, int rewardIdx, BigInteger rewardCnt) =>
        SetReward((Config.RewardType)rewardType, rewardIdx, rewardCnt);

    /// <summary>Grants an amount, or spends a negative one. Whether the player can afford it is for the caller to test.</summary>
    public void SetReward(Config.RewardType rewardType, int rewardIdx, BigInteger rewardCnt) =>
        Grant(CurMode, rewardType, rewardIdx, rewardCnt);

    /// <summary>Grants to a data set that need not be the one being played.</summary>
    public void SetRewardIn(IUserDataMode data, Config.RewardItemData reward) =>
        Grant(data, (Config.RewardType)reward.rewardType, reward.rewardIdx, reward.rewardValue);

    private void Grant(IUserDataMode data, Config.RewardType rewardType, int rewardIdx, BigInteger rewardCnt)
    {
        switch (rewardType)
        {
            case Config.RewardType.Currency:
                AddCurrency(data, (Config.CurrencyID)rewardIdx, rewardCnt);
                break;
            case Config.RewardType.Manager:
                AddManagerCards(data, rewardIdx, rewardCnt);
                break;
            case Config.RewardType.Item:
                AddItems(data, rewardIdx, rewardCnt);
                break;
        }

        Save(false);
    }

    // The id never chooses the data set: money and event money both go to the one being played.
    private void AddCurrency(IUserDataMode data, Config.CurrencyID currency, BigInteger amount)
    {
        switch (currency)
        {
            case Config.CurrencyID.Money or Config.CurrencyID.EventMoney:
                data.Money.Value += amount;
                if (amount > 0 && data == eventData)
                    data.EventData.QuestValue.Value += amount;
                break;
            case Config.CurrencyID.Material or Config.CurrencyID.EventMaterial:
                data.Material.AddSaturating(amount);
                break;
            case Config.CurrencyID.Cash:
                Cash.AddSaturating(amount);
                break;
            case Config.CurrencyID.GachaCoin when data.EventData.RouletteData is { } roulette:
                roulette.RouletteCoin.Value += amount;
                break;
            case Config.CurrencyID.StoreMoney:
                data.StoreMoney.Value += amount;
                break;
        }
    }

    private void AddManagerCards(IUserDataMode data, int managerIdx, BigInteger amount)
    {
        if (data.FindManager(managerIdx) is { } manager)
        {
            manager.EarnManagerCard(amount.Saturate());
            if (manager.ManagerCount == Gone)
                data.ManagerData.Remove(manager);
        }
        else
        {
            data.ManagerData.Add(new ManagerData(managerIdx, (amount - 1).Saturate(), lv: 1, TimeSystem.GetCurTime()));
        }

        ManagerCardsChanged?.Invoke();
    }

    private void AddItems(IUserDataMode data, int itemId, BigInteger amount)
    {
        if (data.FindItem(itemId) is { } item)
        {
            item.CountProperty.AddSaturating(amount);
            if (item.Count == Gone)
                data.ItemData.Remove(item);
        }
        else
        {
            data.ItemData.Add(new ItemData(itemId, amount.Saturate()));
        }

        if (Config.IsTicket(itemId) && data == CurMode)
            AnnounceTickets(itemId);
    }

    private void AnnounceTickets(int itemId)
    {
        if (Tables.Get<ShopCardpack>().GetListByGameType().Find(row => row.price_idx == itemId) is { } pack)
            TicketsChanged?.Invoke(pack);
    }
}
