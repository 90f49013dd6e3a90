namespace Marvoli.Game;

/// <summary>Shows advertisements. Without an ad service, a request for a rewarded one fails.</summary>
public sealed class KsMaxProp
{
    public enum AdRewardType { None = -1, Adfly, Quest, Boost, CardPack, Offline, Hire, Exchange, ExchangePush, EventGacha }

    public void ShowRewardAD(AdRewardType type, Action<bool> onResult) => onResult(false);

    public void ShowInterstitialAD()
    {
    }
}
