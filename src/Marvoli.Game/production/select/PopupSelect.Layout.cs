/*
 * Lays out two dialogs in one popup, one for the picks and one for the sale. Build creates both,
 * and SelectInit then activates the one that is asked for, so a single popup serves the whole
 * game. The sale's dialog is docked here but moved on every late update to stay below the claw.
 * Showing and hiding slide the Body, which carries both.
 */
namespace Marvoli.Game;

public sealed partial class PopupSelect
{
    private const float SheetMargin = 50;

    /// <summary>
    /// The two cards hop at different rates, so they do not move in step.
    /// </summary>
    private readonly PartCard leftCard = new(Palette.Pink, hopSeconds: 1.3f);
    private readonly PartCard rightCard = new(Palette.Blue, hopSeconds: 1.5f);
    /// <summary>
    /// One dot for each pick; OfferParts colours as many as the current pick number, so the second
    /// pick lights two of three.
    /// </summary>
    private readonly Box[] stepDots = [.. Enumerable.Range(0, SelectProduct.Picks).Select(_ => Kit.Dot(30))];
    /// <summary>
    /// Build fills these in as it puts the tree together, so nothing may touch them before it has
    /// run.
    /// </summary>
    private Node SelectObj = null!;
    private Node BuyObj = null!;
    private Label PartsSelectText = null!;
    private Image SellResultProductImg = null!;

    public Button LeftSelectBtn => leftCard;
    public Button RightSelectBtn => rightCard;
    public CandyButton SellBtn { get; private set; } = null!;
    public Label CountDownText { get; private set; } = null!;

    /// <summary>The toy stays in view above the dialog, so the game is not dimmed.</summary>
    protected override Color? BackdropColor => Color.Clear;

    protected override Node Build(Theme theme) => new Node(
        SelectObj = Kit.Dialog(theme, PartsSelectText = Kit.Title(),
            Kit.Row(leftCard, rightCard),
            new Row(16, stepDots),
            CountDownText = Kit.Title("", 150).Colored(Palette.Gold).Pin(Anchors.Center, 0, 20))
            .Dock(Anchors.Bottom, 0, SheetMargin),
        BuyObj = Kit.Dialog(theme, "str_minigame_sell_title",
            SelectArt.Showcase(theme, 390,
                SelectArt.Picture("Select_Cushion").Dock(Anchors.Bottom, 0, 4),
                SellResultProductImg = new Image().Sized(300).At(0, -142).Hopping(1.3f)),
            SellBtn = Kit.Button(theme.Confirm, "", Config.GetCurrencyImg(Config.CurrencyID.Money))
                .Captioned("str_minigame_sell_button").TextSize(44).Sized(420, 140)).Dock(Anchors.Bottom)).Fill();

    protected override Clip ShowClip() => new Clip(0.35f).MoveY(Body, (0, -800), (0.35, 0, Ease.OutBack));

    protected override Clip HideClip() => new Clip(0.2f).MoveY(Body, (0, 0), (0.2, -900, Ease.InQuad));

    /// <summary>One of the two parts on offer, as a large button.</summary>
    private sealed class PartCard : Button
    {
        private readonly Image wearer = new();
        private readonly Image picture = new();
        private readonly Label caption = Kit.Title("", 42);

        /// <summary>
        /// The picture is a child that fills the wearer, so a part hops together with the toy shape
        /// beneath it. Only the pick at the first machine passes such a shape; at the others the
        /// wearer has no sprite and the picture stands alone.
        /// </summary>
        public PartCard(Color color, float hopSeconds) => this.Sized(390, 440).With(
            Kit.Candy(color, 44).Fill(),
            new Box(Palette.Paper, 30).Fill(new Insets(22, 34, 22, 104)),
            wearer.Sized(264).At(0, -104).Hopping(hopSeconds).With(picture.Fill()),
            caption.NoWiderThan(340).Pin(Anchors.Bottom, 0, 62));

        public void Show(Sprite? part, string name, Sprite? wornBy)
        {
            (picture.Sprite, wearer.Sprite) = (part, wornBy);
            caption.Saying(name);
        }
    }
}
