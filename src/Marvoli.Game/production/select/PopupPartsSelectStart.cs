/*
 * Greets the player with a gift box of sample toys, and on a click opens PopupSelect for the first
 * pick and hides itself. No toy is on the line yet: PopupSelect has it made once that pick is
 * answered.
 */
namespace Marvoli.Game;

/// <summary>The first thing that a new player sees: the invitation to design a toy.</summary>
[UIPath("UI/Popup/PopupPartsSelectStart")]
public sealed class PopupPartsSelectStart : UIBase
{
    public PopupPartsSelectStart() => DontCloseInteraction = true;

    public Button StartBtn { get; private set; } = null!;

    public void Init() => ShowImediately();

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_minigame_start_title",
            SelectArt.GiftBox(theme,
                SelectArt.Picture("Toy_002"), SelectArt.Picture("minigame_parts_1_1"), SelectArt.Picture("Toy_003")),
            Kit.Body("str_minigame_start_desc", 42),
            StartBtn = Kit.Button(theme.Confirm, "str_minigame_start_button").Sized(520, 130).OnClick(StartSelectProduct));

    private void StartSelectProduct()
    {
        // Without a machine order, SelectInit keeps the status that it is given; Start counts as
        // pick number 1.
        Sys.UI.OpenUI<PopupSelect>(popup => popup.SelectInit(PopupSelect.PopupStatus.Select, SelectStatus.Start));
        Hide();
    }
}
