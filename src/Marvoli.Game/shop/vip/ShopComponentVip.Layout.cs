/*
 * Builds the card's nodes once and repaints those that depend on the offer. The constructor lays
 * out the tree and keeps references to the nodes that change later. Set calls ShowProduct for
 * name, colours, picture and perks, then sets the price and ownership itself.
 */
namespace Marvoli.Game;

public sealed partial class ShopComponentVip
{
    private static readonly Color NightBlue = Color.Rgb(0x6f7fd8);

    private readonly Box ground;
    private readonly Image picture;
    private readonly Label title;
    private readonly Column perks;
    private readonly Particles confetti;

    /// <summary>
    /// btn and applying share the bottom right corner, so Set keeps just one of them active.
    /// </summary>
    public ShopComponentVip() => this.Sized(ShopKit.CardWidth, 640).With(
        ground = Kit.Candy(Palette.Violet, 44).Fill(),
        new Node(ShopKit.Spotlight(picture = Kit.Icon(size: 340), 480, Color.White.WithAlpha(0.35f)).Pin(Anchors.Left, 190, 10))
            .Fill(Kit.Line).Masked(38),
        title = Kit.Title("", 68).Colored(Palette.Gold).Sized(840, 0).Pin(Anchors.Top, 0, -78),
        perks = Kit.Card(Palette.Paper).Sized(530, 0).Pin(Anchors.Right, -297, 10),
        Kit.Title("str_vip_forever", 32).Sized(440, 0).Pin(Anchors.BottomLeft, 260, 92),
        btn = Kit.Button(Palette.Go).Sized(380, 116).Dock(Anchors.BottomRight, -36, 34),
        applying = Kit.Chip(Palette.Butter, Kit.Icon("Icon_Check", 64), Kit.Text("str_vip_owned", 42))
            .Pin(Anchors.BottomRight, -226, 92),
        confetti = EffectKit.Confetti(50, 600));

    public CandyButton btn { get; }

    public Node applying { get; }

    private Label textPrice => btn.Label;

    /// <summary>Where the name of the offer is on the screen.</summary>
    public Rect TitleArea => title.ScreenRect;

    private static Node Perk(string text) =>
        new Row(14, Kit.Icon("Icon_Star", 48), Kit.Text(text, 31).Wrapping().TextAt(Anchors.Left).Sized(420, 0));

    private void ShowProduct(string name, bool isOffline, string[] perkTexts)
    {
        title.Saying(name);
        ground.Color = isOffline ? NightBlue : Palette.Violet;
        picture.Sprite = Config.GetDynamicShop(isOffline ? "Shop_Vip_Offline" : "Shop_Vip");
        // Old rows go first, because Set runs again after a purchase: two perks would otherwise
        // become four. The list is a snapshot, so that destroying rows cannot disturb the
        // enumeration.
        foreach (var line in perks.Children.OfType<Row>().ToList())
            line.Destroy();
        perks.With([.. perkTexts.Select(Perk)]);
    }
}
