namespace Marvoli.Driver;

/// <summary>Returns to the campaign after the guide has led the player into an event.</summary>
internal sealed class GoingHome(GameDriver game) : IChore
{
    public bool TryDo()
    {
        if (Sys.Root.CurInGameType != InGameType.Event)
            return false;

        game.GoHome();
        return true;
    }
}
