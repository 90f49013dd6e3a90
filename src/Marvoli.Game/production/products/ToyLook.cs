namespace Marvoli.Game;

/// <summary>What the toys of the current stage look like. Those of stage 1 are the player's own design.</summary>
public static class ToyLook
{
    private const string DefaultDesign = "minigame_result_111";

    /// <summary>Where in the name of a design the first pick stands.</summary>
    private const int FirstPick = 16;

    public static Sprite? Finished => Config.GetProductImg($"Toy_End_{Stage:D3}");
    public static Sprite? Bunch => Config.GetProductImg($"Toy_Bunch_{Stage:D3}");

    private static int Stage => Sys.Data.StageData.StageIdx;
    private static string Design => Sys.Data.SelectProductResult is { Length: > FirstPick } design ? design : DefaultDesign;

    /// <summary>The toy as it leaves a floor; 0 is the start machine.</summary>
    public static Sprite? After(int floor)
    {
        if (Stage != 1)
            return Tables.Get<FacilityStage>().GetData(Stage, floor) is { } row ? Config.GetProductImg(row.resource_doll) : null;
        if (floor > 0)
            return Config.GetSelectToyPartsImg(Design);
        return Config.GetSelectToyPartsImg(Design[FirstPick] == '1' ? "minigame_parts_1_1" : "minigame_parts_1_2");
    }
}
