/*
 * Builds the fever dial of the HUD and draws its ring. Two faces lie on the same spot inside one
 * button: the gauge, which UpdateValue fills, and the remaining time, which a FeverRemainTime
 * component feeds. The FeverTime subscription in OnCreate shows one and hides the other.
 */
namespace Marvoli.Game;

public sealed partial class FeverProgress
{
    private const float DialSize = 116;

    private readonly Dial sliderImg = new(Palette.Paper, FeverArt.Hot);
    private readonly Label textCnt = Kit.Text("", 26);
    private readonly Label FeverCountText = Kit.Title("", 30);
    private readonly Node fullObj;
    private readonly Node notEnoughObj;
    private readonly Node FeverOnObj;
    private readonly Node FeverOffObj;
    private readonly Node coinBadge;

    public FeverProgress()
    {
        var FeverOnImg = new Dial(FeverArt.Hot, Palette.Gold);
        var FeverOnText = Kit.Text("", 24);
        Size = new Vector2(110, 142);
        // The assignments inside this expression set the fields that the other half of the class
        // switches on and off. The flame hangs on EffectEndPos, so Gulp punches it where the dust
        // lands, and the coin badge stays hidden until SetValueText gets a count above zero.
        button = Add(Kit.Tappable(
            FeverOffObj = new Node(
                sliderImg,
                fullObj = Caption(Palette.Gold, Kit.Text("str_fever_full", 26)).Pulsing(0.12f, 0.6f),
                notEnoughObj = Caption(Palette.Paper, textCnt)).At(0, 14),
            FeverOnObj = new Node(Kit.Rays(220, FeverArt.Hot), FeverOnImg, Caption(Palette.Butter, FeverOnText)).At(0, 14)
                .Having(new FeverRemainTime(FeverOnText, amount => FeverOnImg.Amount = amount)),
            EffectEndPos.With(FeverArt.Picture("Flame").Sized(62).Swaying(6, 0.9f)).At(0, 18),
            coinBadge = Kit.Icon(FeverArt.Coin, 50).With(FeverCountText.At(22, -12)).At(52, 56).Inactive())
            .Fill().AsTutorialTarget(TutorialIdent.FeverUIBar));
    }

    public Button button { get; }

    /// <summary>Where swept dust flies to.</summary>
    public Node EffectEndPos { get; } = new();

    /// <summary>
    /// Centred 60 below the middle of a dial with a radius of 58, the pill covers the gap at the
    /// bottom of the ring.
    /// </summary>
    private static Box Caption(Color color, Label text) =>
        Kit.Pill(color).Sized(124, 44).At(0, -60)
            .With(text.Fill(new Insets(10, 0)));

    /// <summary>A round face with a ring that fills clockwise, from one end of the caption to the other.</summary>
    private sealed class Dial : Box
    {
        /// <summary>
        /// Degrees run counterclockwise, so the negative sweep goes from 225 at the lower left over
        /// the top to -45 at the lower right. Half an amount ends at 225 - 135 = 90, the very top.
        /// </summary>
        private const float Start = 225;
        private const float Sweep = -270;
        private const float RingWidth = 12;

        private readonly Color ring;

        public Dial(Color face, Color ring) : base(face, Round)
        {
            this.ring = ring;
            (OutlineColor, OutlineWidth, Shadow) = (Palette.Ink, Kit.Line, 8);
            Size = new Vector2(DialSize);
        }

        public float Amount { get; set; }

        protected override void Draw(Painter painter)
        {
            base.Draw(painter);
            var oval = LocalRect.Inset(Kit.Line + RingWidth * 0.8f);
            painter.Arc(oval, Start, Sweep, Color.Darken(0.15f), RingWidth);
            // More than 1 is drawn as a full ring. Zero leaves just the dark groove, and so does
            // NaN, which 0 / 0 would give.
            if (Amount > 0)
                painter.Arc(oval, Start, Sweep * Math.Min(Amount, 1), ring, RingWidth);
        }
    }
}
