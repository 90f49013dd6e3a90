/*
 * Lays out the confirmation dialog: the manager's card beside chips for the home facility and the
 * type, an effect line and the confirm button. Build assigns the fields that SetData fills.
 * OnCreate then hooks up OkBtn.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerChange
{
    private ItemCardInventory cardInventory = null!;
    private Image imgFacility = null!, imgProperty = null!;
    private Label textFacilityName = null!, textPropertyName = null!;
    private BuffLine buff = null!;

    public CandyButton OkBtn { get; private set; } = null!;

    /// <summary>
    /// The card ignores the pointer, since it is only there to be looked at.
    /// </summary>
    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_manager_change_title",
                Kit.Body("str_manager_change_desc"),
                new Row(40,
                    cardInventory = new ItemCardInventory { IgnoresPointer = true },
                    Kit.Column(
                        Kit.Chip(theme.Well, imgFacility = Kit.Icon(size: 80), textFacilityName = Kit.Text().NoWiderThan(320)),
                        Kit.Chip(theme.Well, imgProperty = Kit.Icon(size: 80), textPropertyName = Kit.Text()))
                    .Aligned(Anchors.Left)),
                buff = new BuffLine(theme),
                OkBtn = Kit.Button(theme.Confirm, "str_manager_seat"))
            .Closable(out closeBtn);
}
