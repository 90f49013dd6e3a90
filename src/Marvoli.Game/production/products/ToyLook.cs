namespace Marvoli.Game;

/// <summary>What the toys of the current stage look like. Those of stage 1 are the player's own design.</summary>
public static class ToyLook
{
    public static Sprite? Finished => Config.GetProductImg($"Toy_End_{Stage:D3}");
    public static Sprite? Bunch => Config.GetProductImg($"Toy_Bunch_{Stage:D3}");

    private static int Stage => Sys.StageIdx;

    /// <summary>The finished toy of any stage, as the showcase and the stage's popups present it.</summary>
    public static Sprite? OfStage(int stageIdx) => Config.GetToyImg($"Toy_{stageIdx:D3}");

    /// <summary>The toy as it leaves a floor; 0 is the start machine.</summary>
    public static Sprite? After(int floor) =>
        Sys.Data.StageData.FloorRow(floor) is { } row ? Config.GetProductImg(row.resource_doll) : null;
}
