namespace Marvoli.Game;

/// <summary>Gives an image the main game's or the event's icon of a currency, when it first becomes active.</summary>
public sealed class CurrencyIconConvert(CurrencyIconConvert.currencyType currency) : Component
{
    public enum currencyType { Money, Material, MoneyCapacity }

    protected override void OnStart()
    {
        bool isMain = Sys.Root.CurInGameType == InGameType.Main;
        (Node as Image)?.Sprite = Config.GetDynamicImg(currency switch
        {
            currencyType.Money => isMain ? "Dynamic_Icon_GameMoney" : "Dynamic_Icon_EventMoney",
            currencyType.Material => isMain ? "Dynamic_Icon_Material" : "Dynamic_Icon_Material_01",
            currencyType.MoneyCapacity => isMain ? "Dynamic_Icon_GameMoneyCapacity" : "Dynamic_Icon_GameMoneyCapacity2",
            _ => "",
        });
    }
}
