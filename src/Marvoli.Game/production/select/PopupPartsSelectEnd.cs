/*
 * Builds the dialog that PopupSelect opens once the money effect of the sale has ended, and hands
 * the game over from the toy-design mode to the main one. A click on its button releases the
 * camera, sets the stage index, and then changes the mode and the music.
 */
namespace Marvoli.Game;

/// <summary>Cheers the first sale, and leads on to stage 1.</summary>
[UIPath("UI/Popup/PopupPartsSelectEnd")]
public sealed class PopupPartsSelectEnd : UIBase
{
    public PopupPartsSelectEnd() => DontCloseInteraction = true;

    public Button StartStageBtn { get; private set; } = null!;

    protected internal override string? ShowSound => "stage_clear";

    protected override Node Build(Theme theme)
    {
        var confetti = EffectKit.Confetti(60, reach: 620).Autoplaying();
        return Kit.Dialog(theme, "str_minigame_end_title",
            SelectArt.GiftBox(theme, Design(), Design(), Design()),
            Kit.Body("str_minigame_end_desc", 42),
            StartStageBtn = Kit.Button(theme.Confirm, "str_minigame_end_button").Sized(560, 130).OnClick(OnClickStartStageBtn),
            confetti.Pin(Anchors.Center));
    }

    /// <summary>
    /// GiftBox sizes and places each picture by itself, so every toy needs an Image of its own,
    /// though all three show the same design.
    /// </summary>
    private static Image Design() => SelectArt.Picture(ToySprites.SavedDesign);

    private static void OnClickStartStageBtn()
    {
        Sys.Camera?.EndFollow();
        Sys.Data.StageData.SetStageIdx(Config.FirstStage);
        Sys.InGame.NextGameStage(true);
        Sys.InGame.ChangeInGameMode(InGameType.Main);
        SoundPlayer.Instance.PlayBGM("bgm", recovery: true);
        // SelectGameTycoon.Load switched the music off, so it has to be switched on again here.
        SoundPlayer.Instance.BgmSwitch(true);
    }
}
