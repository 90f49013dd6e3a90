namespace Marvoli.Game;

/// <summary>The free token and the three token items. A higher id is a stronger token.</summary>
public static class BoostTokens
{
    public const int Free = (int)Config.ItemType.BoostToken;
    public const int Count = 4;

    private const int Thousandths = 1000;

    public static int InUse => Sys.Data.InUseBoostToken.Value;

    public static bool IsToken(int itemId) => itemId is >= Free and < Free + Count;

    /// <summary>A token that is held, and used up.</summary>
    public static bool IsItem(int itemId) => itemId > Free;

    /// <summary>Events run on the free token alone; bought tokens wait for the main game.</summary>
    public static bool IsUsableIn(int token, InGameType mode) => !IsItem(token) || mode != InGameType.Event;

    /// <summary>Free tokens that were won and are held; one is used in place of an ad.</summary>
    public static int HeldFree => Sys.Data.ItemCount(Free);

    /// <summary>The free token costs an ad, except in a tutorial.</summary>
    public static void EarnFree(Action onEarned)
    {
        if (Sys.Tutorial.IsActive())
        {
            onEarned();
            return;
        }

        Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Boost, earned =>
        {
            if (earned)
                onEarned();
        });
    }

    /// <summary>In thousandths.</summary>
    public static int Strength(int buffIdx) => Tables.Get<Buff>()[buffIdx].buff_value;

    public static int Multiplier(int buffIdx) => Strength(buffIdx) / Thousandths;
}
