using System.Globalization;

namespace Marvoli.Game;

/// <summary>
/// Composes every picture of a toy from its one layered file, art/toy/Plush_NNN.svg. The first layer is the blank
/// that the Stuffer makes, the second is the dyed body that replaces it, and each further floor adds one on top.
/// Stage 1's file holds the parts of the player's own design instead.
/// </summary>
public static class ToySprites
{
    /// <summary>The design of a player who skipped the mini-game.</summary>
    public const string DefaultDesign = "minigame_result_111";

    private const string Atlas = "toy";
    private const int DesignedStage = 1;
    private const int LastFloor = int.MaxValue;

    private static readonly string[] DesignLayers = ["shape", "pyjamas", "hat"];
    private static readonly Vector2 BunchSize = new(256, 176);

    /// <summary>The name of the player's design.</summary>
    public static string SavedDesign =>
        App.Current.Find<UserDataSystem>()?.CurMode.SelectProductResult is { } saved
        && saved.Split('_') is [_, "result", { Length: 3 }]
            ? saved
            : DefaultDesign;

    /// <summary>The picture of a name such as Toy_007, Toy_007_2, Toy_Bunch_007 or minigame_result_121, or null.</summary>
    public static Sprite? Find(string name) => name.Split('_') switch
    {
        ["Toy", var stage] => AtFloor(stage, LastFloor),
        ["Toy", "End", var stage] => AtFloor(stage, LastFloor),
        ["Toy", "Bunch", var stage] => Bunch(AtFloor(stage, LastFloor)),
        ["Toy", var stage, var floor] when Number(floor) is { } number => AtFloor(stage, number),
        ["minigame", "result", { Length: 3 } picks] => Design(picks),
        ["minigame", "parts", "icon", var pick, var side] => DesignPart(pick, side),
        ["minigame", "parts", "3", var side] => HatIcon(side),
        ["minigame", "parts", var pick, var side, ..] => DesignPart(pick, side),
        _ => null,
    };

    private static Sprite? Plush(int stage) => SpriteLibrary.Current.Find(Atlas, $"Plush_{stage:D3}");

    private static int? Number(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
        ? number
        : null;

    private static Sprite? AtFloor(string stageText, int floor)
    {
        if (Number(stageText) is not { } stage || Plush(stage) is not { } plush)
            return null;

        if (stage == DesignedStage)
        {
            string picks = SavedDesign.Split('_')[^1];
            return Design(floor == 0 ? picks[..1] : picks);
        }

        var layers = floor == 0 ? plush.Parts.Take(1) : plush.Parts.Skip(1).Take(floor);
        return plush.Only([.. layers.Select(layer => layer.Id)]);
    }

    private static Sprite? Design(string picks) => DesignOf([.. DesignLayers.Zip(picks, (layer, side) => $"{layer}_{side}")]);

    private static Sprite? DesignPart(string pick, string side) =>
        Number(pick) is { } number && DesignLayers.ElementAtOrDefault(number - 1) is { } layer
            ? DesignOf($"{layer}_{side}")
            : null;

    private static Sprite? DesignOf(params string[] ids) =>
        Plush(DesignedStage) is { } plush && ids.All(id => plush.Parts.Any(part => part.Id == id)) ? plush.Only(ids) : null;

    /// <summary>The hat without the bow tie that comes with it, filling the picture.</summary>
    private static Sprite? HatIcon(string side) => DesignPart("3", side)?.Crop(40, -4, 48, 48);

    private static Sprite? Bunch(Sprite? toy)
    {
        if (toy is null)
            return null;

        string name = $"{toy.Name}[bunch]";
        if (SpriteLibrary.Current.Find(Atlas, name) is { } known)
            return known;

        var bunch = Sprite.Compose(name, BunchSize,
            (toy, new Vector2(-36, 26), 0.85f, 12), (toy, new Vector2(38, 28), 0.85f, -10),
            (toy, new Vector2(-68, -28), 0.85f, 14), (toy, new Vector2(68, -28), 0.85f, -14),
            (toy, new Vector2(0, -30), 0.9f, 0));
        SpriteLibrary.Current.Add(Atlas, name, bunch);
        return bunch;
    }
}
