namespace Marvoli.Driver;

// A new player's way through the toy-design game.
public sealed partial class GameDriver
{
    /// <summary>Plays from the opening dialog until stage 1 is built.</summary>
    /// <param name="picks">The side to take at each pick: 1 is left, 2 is right.</param>
    public GameDriver PlayMiniGame(string picks = "111")
    {
        PickParts(picks);
        Click(WaitForPick().SellBtn);
        Click(WaitForView<PopupPartsSelectEnd>().StartStageBtn);
        return WaitForStage();
    }

    /// <summary>Leaves the opening dialog and makes up to three picks.</summary>
    public void PickParts(string picks)
    {
        Click(WaitForView<PopupPartsSelectStart>().StartBtn);
        foreach (char side in picks)
        {
            var popup = WaitForPick();
            Click(side == '1' ? popup.LeftSelectBtn : popup.RightSelectBtn);
        }
    }

    /// <summary>Waits for the next pick, or for the sale.</summary>
    public PopupSelect WaitForPick()
    {
        WaitUntil(() => Sys.UI.GetUI<PopupSelect>() is { Phase: UIPhase.Shown });
        return Sys.UI.GetUI<PopupSelect>()!;
    }
}
