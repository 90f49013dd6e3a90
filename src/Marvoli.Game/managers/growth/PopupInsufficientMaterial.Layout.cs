/*
 * Lays out the dialog shown when a level-up lacks cards or material: the manager's cell beside a
 * row for each of the two, above the button. The rows, counts and icon are kept in fields, as
 * their contents depend on the shortfall.
 */
namespace Marvoli.Game;

public sealed partial class PopupInsufficientMaterial
{
    /// <summary>
    /// Built without buttons and told to ignore the pointer, so here the cell is only a picture.
    /// </summary>
    private ItemCardInventory cardInventory = null!;
    private Node needCard = null!, needMaterial = null!;
    private Label textNeedCardCnt = null!, textNeedMaterialCnt = null!;
    private Image materialIcon = null!;

    public ButtonIconText bit { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_manager_shortfall_title",
                Kit.Body("str_manager_shortfall_desc"),
                Kit.Well(theme, new Row(40,
                    cardInventory = new ItemCardInventory { IgnoresPointer = true },
                    Kit.Column(
                        needCard = Need(theme, Kit.Icon(Config.GetDynamicImg("Dynamic_Icon_Card"), 100), out textNeedCardCnt),
                        needMaterial = Need(theme, materialIcon = Kit.Icon(size: 100), out textNeedMaterialCnt)))),
                bit = new ButtonIconText(theme.Premium).Sized(420, 130))
            .Closable(out closeBtn);

    /// <summary>
    /// Hands the count label out separately, since the caller keeps the row as a plain Node and
    /// could not reach its text.
    /// </summary>
    private static Row Need(Theme theme, Image icon, out Label count) =>
        Kit.Row(Kit.Plate(theme.Panel).Backdrop(), icon, count = Kit.Text("", 56).NoWiderThan(200)).Sized(380, 150);
}
