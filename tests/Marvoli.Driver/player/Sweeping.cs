/*
 * Acts only outside fever time and while the dial is active, and sweeps dust only when the dial
 * offers nothing to do.
 */
namespace Marvoli.Driver;

/// <summary>Sweeps the floor, takes the fever coins that this earns, and plays them one at a time.</summary>
internal sealed class Sweeping(GameDriver game) : IChore
{
    public bool TryDo() =>
        !Sys.Fever.FeverTime.Value && Sys.UI.GetUI<HUDLeft>()?.fever is { IsActive: true } dial && (UseDial(dial) || SweepDust());

    private bool UseDial(FeverProgress dial)
    {
        if (Sys.Data.FeverGage >= Define.Get("fever_full_gauge"))
            return game.TryClick(dial);
        // The coin is checked before the click, because the code after it waits for PopupFever and
        // presses its start button.
        if (Sys.Data.ItemCount(FeverSystem.FeverCoinItemIdx) == 0 || !game.TryClick(dial))
            return false;

        game.Click(game.WaitForView<PopupFever>().startBtn);
        return true;
    }

    private bool SweepDust()
    {
        if (Sys.InGame.GetInGame<InGameTycoon>()?.GetTutorialDust() is not { } dust || !game.TryBringIntoView(dust))
            return false;

        game.Sweep(dust);
        return true;
    }
}
