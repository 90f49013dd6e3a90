namespace Marvoli.Game;

/// <summary>What the rows and records of package offers mean.</summary>
public static class Packages
{
    /// <summary>The <c>limit_buy</c> of an offer that can be bought once each time it starts.</summary>
    public const int OncePerAssignment = -1;

    private const int Timed = 1;
    private const int Permanent = 2;

    /// <summary>The current data set's record of an offer. A permanent package has none.</summary>
    public static PackageData? Find(int packageIdx) =>
        Sys.Data.ShopData.packageDatas.Find(offer => offer.PackageIdx == packageIdx);

    extension(ShopPackageData row)
    {
        public bool IsTimed => row.type == Timed;

        public bool IsPermanent => row.type == Permanent;

        public PackageOpenType OpenType => (PackageOpenType)row.open_type;
    }

    extension(PackageData offer)
    {
        public ShopPackageData? Row => Tables.Get<ShopPackage>().GetData(offer.PackageIdx);

        /// <summary>It has a row, and has not been bought as often as it ever can be.</summary>
        public bool IsInStock => offer.Row is { } row && (row.limit_buy == OncePerAssignment || offer.BuyCount < row.limit_buy);

        /// <summary>It can be bought now.</summary>
        public bool IsLive =>
            offer.IsInStock && offer.BuyCount != PackageData.BoughtOut
            && (offer.RemainTimeProperty.Value > 0 || !offer.Row!.IsTimed);

        public void CountPurchase()
        {
            if (offer.Row is { IsPermanent: false } row)
                offer.BuyCntProperty.Value = row.limit_buy > 0 ? Math.Max(offer.BuyCount, 0) + 1 : PackageData.BoughtOut;
        }
    }

    extension(PackageGroupData group)
    {
        public List<Config.RewardItemData> Rewards =>
            [.. group.reward_type.Select((type, i) =>
                new Config.RewardItemData(type, group.reward_idx[i], group.reward_value[i]))];
    }
}
