/*
 * Builds the two halves of the pack popup, the table and the results that replace it, and the
 * clips that deal the cards. The table gets one deal clip for each count up to MostCardsRevealed,
 * and Reveal or SkipClick plays the one that matches the number of cards. The pack tears open on
 * its own animator, started alongside, so the deal takes its times from CardPack.BurstTime to stay
 * in step. ClearGacha plays ShowState before each opening.
 */
namespace Marvoli.Game;

public sealed partial class PopupGacha
{
    private const float TableY = 110;
    private const float ButtonsY = -660;
    private const float DealInterval = 0.05f;
    private const float FlightSeconds = 0.45f;
    private const string DimmedState = "Dimmed";

    private static readonly Vector2 TableSize = new(1030, 1160);
    /// <summary>
    /// The card size plus a gap: 240 + 26 = 266 across and 320 + 50 = 370 down.
    /// </summary>
    private static readonly Vector2 CardPitch = GachaCard.CardSize + new Vector2(26, 50);

    /// <summary>
    /// Made once and reused by later openings. They start inactive because Cards, and with it the
    /// count that SkipClick uses, goes by which of them are active.
    /// </summary>
    private readonly GachaCard[] cards = [.. Enumerable.Range(0, MostCardsRevealed).Select(_ => new GachaCard().Inactive())];
    private Animator show = null!, dimmer = null!;
    private Node CardPositionobj = null!, resultobj = null!, countBadge = null!, rays = null!, flash = null!, controls = null!;
    private Node tableTop = null!;
    private Label ReddotCount = null!, CardPackName = null!;
    private Particles confetti = null!, sparkles = null!;

    public CardPack packSkeleton { get; private set; } = null!;
    public CardTable<ItemCardInventory> CardResultparentTr { get; private set; } = null!;
    public Label FrontAdText { get; private set; } = null!;
    public Button cardopen_btn { get; private set; } = null!;
    public Button Skip_btn { get; private set; } = null!;
    public Button TurnAll_btn { get; private set; } = null!;
    public Button ClicktoContinue { get; private set; } = null!;
    public Button BaseReward_btn { get; private set; } = null!;
    public Button AdReward_btn { get; private set; } = null!;
    public Button VipReward_btn { get; private set; } = null!;
    public VipBanner GoVip_btn { get; private set; } = null!;
    public ButtonIconText ShopRetry { get; private set; } = null!;

    private GachaCard CardOne => cards[0];

    protected override Color? BackdropColor => Palette.Night;

    protected override Node Build(Theme theme) =>
        new Node(CardPositionobj = BuildTable(theme), resultobj = BuildResults(theme)).Fill();

    private Node BuildTable(Theme theme)
    {
        // The light goes down behind the cards while they all turn together.
        var GachaDim = new Box(Palette.Night).Sized(Screen.Width, Screen.Height).At(0, -TableY).Faded(0);
        // The dimmer has its own animator, so it can play while show holds the end of the deal.
        dimmer = GachaDim.AddComponent(new Animator()
            .Add(IdleState)
            .Add(DimmedState, new Clip(0.7f).Fade(GachaDim, (0, 0), (0.12, 0.8), (0.7, 0))));

        // GachaDim stands between the pack and the cards, so it darkens the one and not the other.
        // The controls stay outside tableTop because IsNewCard hides them at once, while the cards
        // must remain visible until the introduction covers them.
        var table = new Node(
            tableTop = new Node(
                rays = new Node(Kit.Rays(1300).Faded(0.5f), EffectKit.Glow(1000, Palette.Butter).Faded(0.5f)),
                cardopen_btn = new Button(packSkeleton = new CardPack().Scaled(1.3f)) { Squashes = false }.Sized(470, 650),
                countBadge = Kit.Dot(120).At(220, 300).With(ReddotCount = Kit.Title("", 64)),
                GachaDim,
                new Node([.. cards]),
                flash = EffectKit.Glow(1500, Color.White).Faded(0),
                sparkles = EffectKit.Sparkles(26, 480).At(0, 200),
                confetti = EffectKit.Confetti(60, 620).At(0, 240)).At(0, TableY),
            controls = new Node(
                TurnAll_btn = Kit.Button(theme.Confirm, "str_gacha_turn_all").Sized(460, 124).At(0, ButtonsY)
                    .With(Kit.Title("str_gacha_tap_cards", 38).At(0, 116)),
                ClicktoContinue = Kit.Button(theme.Confirm, "str_gacha_continue").Sized(460, 124).At(0, ButtonsY)),
            Skip_btn = Kit.Button(theme.Quiet, "str_gacha_skip").TextSize(34).Sized(230, 92)
                .Dock(Anchors.TopRight, -36, -48)).Fill();

        // The show time is never reached, so this state keeps the controls hidden until a deal
        // clip brings them in.
        show = table.AddComponent(new Animator().Add(ShowState, new Clip(0).Show(controls, float.MaxValue)));
        for (int count = 1; count <= MostCardsRevealed; count++)
            show.Add(OpenState(count), Deal(count));
        return table;
    }

    /// <summary>The pack bursts, and so many cards fly from its mouth to their places.</summary>
    private Clip Deal(int count)
    {
        const float Burst = CardPack.BurstTime;
        // The moment the last card lands: 0.75 + 0.05 + 0.45 = 1.25 for one card and 1.7 for ten.
        // The controls appear then, and the clip runs on for 0.2.
        float dealt = Burst + count * DealInterval + FlightSeconds;
        var clip = new Clip(dealt + 0.2f)
            .Scale(countBadge, (0.55, 1), (Burst, 0, Ease.InQuad))
            .Scale(rays, (0, 1), (Burst, 0.7), (Burst + 0.2, 1.3, Ease.OutQuad))
            .Fade(rays, (Burst, 1), (dealt, 0.3))
            .Ripple(flash, Burst, Burst + 0.45f)
            .Show(controls, dealt)
            .Event(Burst, OnBurst);

        // A lone card may grow to 1.9, while several stop at 1.35.
        var spread = new CardSpread(count, CardPitch, TableSize, maxScale: count == 1 ? 1.9f : 1.35f);
        for (int i = 0; i < count; i++)
        {
            // The first card leaves one interval after the burst and lands at 1.25, just after
            // CardPack.EmptyTime at 1.2. A shorter interval or flight could bring it down in front
            // of the pack.
            float start = Burst + (i + 1) * DealInterval, end = start + FlightSeconds;
            // Each card rises from the pack's mouth before it drops into place. The peak is 90
            // above its place but at least 380: a card bound for 350 climbs to 440, one bound for
            // 0 to 380.
            clip.Show(cards[i], start)
                .MoveX(cards[i], (start, 0), (end, spread[i].X, Ease.OutCubic))
                .MoveY(cards[i], (start, 220), (start + 0.18, Math.Max(380, spread[i].Y + 90), Ease.OutQuad), (end, spread[i].Y))
                .Scale(cards[i], (start, 0.4), (end, spread.Scale, Ease.OutBack))
                .Rotate(cards[i], (start, i % 2 == 0 ? 40 : -40), (end, 0, Ease.OutQuad));
        }

        return clip;
    }

    /// <summary>
    /// Called by the deal clip at BurstTime, when the top of the pack flies off.
    /// </summary>
    private void OnBurst()
    {
        sparkles.Play();
        confetti.Play();
        SoundPlayer.Instance.PlaySound("pack_burst");
    }

    private Node BuildResults(Theme theme)
    {
        CardResultparentTr = new CardTable<ItemCardInventory>(ResultCell, maxScale: 1.35f).Sized(1020, 1120);
        // The ways on are all built here, and SetResultbtn switches on those that suit the
        // opening.
        var buttons = Kit.Column(
            Kit.Row(
                BaseReward_btn = Kit.Button(theme.Confirm, "str_reward_collect").Sized(390, 124),
                AdReward_btn = PayoutPopup.AdDoubleButton(theme),
                VipReward_btn = PayoutPopup.VipDoubleButton(theme),
                ShopRetry = new ButtonIconText(theme.Premium).Sized(390, 124)),
            GoVip_btn = new VipBanner(),
            FrontAdText = Kit.Note("str_reward_ad_follows").Colored(Palette.Paper));
        ShopRetry.Captioned("str_gacha_again");

        var results = new Node(
            Kit.Rays(1400).Faded(0.22f).At(0, TableY),
            Kit.Ribbon(theme.Header, CardPackName = Kit.Title()).At(0, 770),
            CardResultparentTr.At(0, TableY),
            buttons.Pivoted(Anchors.Top).At(0, -520)).Fill();
        return results.Having(new Animator().Add(ShowState, Kit.SpringIn(results)));
    }

    private static ItemCardInventory ResultCell()
    {
        var cell = new ItemCardInventory { Squashes = false };
        // Inserted as the first child so that it lies behind the cell's own content; the negative
        // insets let it reach past the edges.
        cell.Insert(0, Kit.Plate(Palette.Paper).Fill(new Insets(-2, -6, -2, -14)));
        return cell;
    }
}
