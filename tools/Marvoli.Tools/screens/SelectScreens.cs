/*
 * Stages the choosing of a toy's parts, from the start popup to the sale, and adds sheets of every
 * toy's art. After makes a string of picks and waits for the next choice, so each recipe only says
 * which picks came before. ToySheets reads the shipped toy files and builds its own rows of
 * images, without playing the game.
 */
using System.Globalization;

namespace Marvoli.Tools;

internal sealed class SelectScreens : ScreenSet
{
    private const int ToysPerSheet = 10;
    private const float ToySize = 108;
    private const string ToyFilePrefix = "Plush_";

    public override IEnumerable<Shot> Shots() =>
    [
        new(nameof(PopupPartsSelectStart), game => game.Start().WaitForView<PopupPartsSelectStart>()),
        new(nameof(PopupSelect), game => After(game, "")),
        new($"{nameof(PopupSelect)}_Pyjamas", game => After(game, "2")),
        new($"{nameof(PopupSelect)}_Countdown", game =>
        {
            // Each character is one pick, so this is the third choice after two. The countdown
            // comes up later by itself, hence the wait for its text.
            var popup = After(game, "21");
            game.WaitUntil(() => popup.CountDownText.Active);
        }),
        new($"{nameof(PopupSelect)}_Sell", game => After(game, "212")),
        new(nameof(PopupLock), game =>
        {
            // After would wait for the next choice popup. Here and for the HUD below, the picture
            // is timed from the pick itself.
            game.Start().PickParts("1");
            game.Wait(1.5);
        }),
        new(nameof(SelectHUD), game =>
        {
            game.Start().PickParts("12");
            game.Wait(2.4);
        }),
        new(nameof(PopupPartsSelectEnd), game =>
        {
            game.Click(After(game, "121").SellBtn);
            game.WaitForView<PopupPartsSelectEnd>();
            game.Wait(0.4);
        }),
        .. ToySheets(),
    ];

    /// <summary>
    /// An empty string makes no picks and gives the first choice.
    /// </summary>
    private static PopupSelect After(GameDriver game, string picks)
    {
        game.Start().PickParts(picks);
        var popup = game.WaitForPick();
        game.Wait(1.5);
        return popup;
    }

    /// <summary>
    /// A sheet for every ten toy files, one row for each toy: what it looks like after each floor, and its heap. Stage 1
    /// shows the designs that a new player can make instead.
    /// </summary>
    private static IEnumerable<Shot> ToySheets()
    {
        // Names without the prefix are dropped before parsing, since what follows it must be a
        // number: Plush_008 becomes 8.
        var stages = FolderContent.Shipped.List("art/toy")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => name!.StartsWith(ToyFilePrefix, StringComparison.Ordinal))
            .Select(name => int.Parse(name![ToyFilePrefix.Length..], CultureInfo.InvariantCulture));
        // The last sheet may hold fewer than ten. A sheet is named after its first stage, so
        // unbroken numbers from 1 give 001, 011, 021.
        return stages.Chunk(ToysPerSheet).Select(sheet => new Shot($"{nameof(ToySprites)}_{sheet[0]:D3}", game =>
        {
            // The blank game comes first, because the rows below look up sprites, and they are not
            // built until they are spread into the column.
            game.StartBlank();
            var rows = sheet.Select(stage => new Row(4, [.. PicturesOf(stage).Select(name => Toy(name, stage))]));
            game.App.Scene.Overlay.With(
                new Box(Palette.Floor).Fill(), new Column(8, [.. rows]).Aligned(Anchors.Left).Padded(16));
        }));
    }

    private static IEnumerable<string> PicturesOf(int stage)
    {
        // Stage 1 has two choices for each of three parts, which makes eight names from
        // minigame_result_111 to minigame_result_222. Other stages get one name for each part of
        // their sprite, so 3 parts give floors 0 to 2. A sprite that is not found counts as 0
        // parts, and only the heap is left.
        var floors = stage == 1
            ? from shape in "12" from pyjamas in "12" from hat in "12" select $"minigame_result_{shape}{pyjamas}{hat}"
            : Enumerable.Range(0, SpriteLibrary.Current.Get("toy", $"{ToyFilePrefix}{stage:D3}")?.Parts.Count ?? 0)
                .Select(floor => $"Toy_{stage:D3}_{floor}");
        return [.. floors, $"Toy_Bunch_{stage:D3}"];
    }

    /// <summary>A picture that cannot be composed shows as a missing sprite, which the tool reports.</summary>
    private static Node Toy(string name, int stage) =>
        new Image(ToySprites.Find(name) ?? SpriteLibrary.Current.Get("toy", name)).Sized(ToySize);
}
