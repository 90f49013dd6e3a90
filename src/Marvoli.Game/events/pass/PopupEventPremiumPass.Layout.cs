/*
 * Lays out the pass popup: the mission track above two offer cards, each with its ticket, its
 * contents and a buy button. Build keeps the nodes that change later in fields as it goes, so it
 * must have run before OnCreate wires the buttons and OnEnable fills the track, the cards and the
 * captions.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventPremiumPass
{
    private const float CardScale = 0.44f;

    /// <summary>
    /// Made with the popup, since Build already puts them into the premium offer; OnEnable gives
    /// them their managers.
    /// </summary>
    private readonly ItemCard[] rewardCards = [new(), new(), new()];
    private MissionTrack track = null!;

    public CandyButton normalBtn { get; private set; } = null!;
    public CandyButton passBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_pass_title",
            Kit.Body("str_event_pass_desc", 34),
            track = new MissionTrack(theme, 500),
            Kit.Row(
                OfferCard(theme.Well, EventPassKind.Normal, "str_event_pass_normal", "str_event_pass_normal_desc",
                    new Row(4, Gift(Config.CurrencyID.Cash), Kit.Icon("Icon_Gift", 124), Gift(Config.CurrencyID.Material)),
                    normalBtn = Kit.Button(theme.Confirm)),
                OfferCard(Palette.Butter, EventPassKind.Premium, "str_event_pass_premium", "str_event_pass_premium_desc",
                    new Row(6, [.. rewardCards.Select(Miniature)]),
                    passBtn = Kit.Button(theme.Confirm))))
            .Closable(out closeBtn);

    /// <summary>
    /// The wrapper takes the scaled width, so the row sets aside only 0.44 of each card: a card 200
    /// wide gets 88.
    /// </summary>
    private static Node Miniature(ItemCard card) => new Node(card.Scaled(CardScale)).Sized(card.Width * CardScale, 0);

    private static Image Gift(Config.CurrencyID currency) => Kit.Icon(Config.GetCurrencyImg(currency), 92);

    private static Column OfferCard(
        Color color, EventPassKind kind, string name, string description, Row contents, CandyButton buy) =>
        Kit.Card(color,
            new Image(EventKit.Ticket(kind)).Sized(0, 150).Swaying(3, 2.4f),
            Kit.Text(name, 38).NoWiderThan(340),
            Kit.Body(description, 28).Sized(0, 116),
            contents.Sized(0, 150),
            buy).Sized(394, 0);
}
