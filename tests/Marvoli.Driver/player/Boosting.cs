namespace Marvoli.Driver;

/// <summary>Uses the boost tokens that quests have given, one at a time. The free one costs an ad, so it is left alone.</summary>
internal sealed class Boosting(GameDriver game) : IChore
{
    public bool TryDo()
    {
        if (Sys.Boost.IsBoost.Value || Sys.UI.GetUI<HUDLeft>() is not { Boost_btn.IsActive: true })
            return false;

        int token = Enumerable.Range(BoostTokens.Free, BoostTokens.Count)
            .FirstOrDefault(token => BoostTokens.IsItem(token) && Sys.Data.ItemCount(token) > 0);
        if (token == 0)
            return false;

        game.UseBoostToken(token);
        return true;
    }
}
