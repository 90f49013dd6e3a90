/*
 * Builds the node tree and the animation states of one hire slot. The constructor calls Build
 * after it has stored the two slot indices, since the tutorial target and the start of the deal
 * clip depend on them. Set then switches the parts on and off, and the Dealt and Hired states are
 * played when a candidate is drawn or bought.
 */
namespace Marvoli.Game;

public sealed partial class ReviseSelectHire
{
    private const string DealtState = "Dealt";
    private const string HiredState = "Hired";
    private const float CardY = 46;

    private Theme theme = null!;
    private Animator anim = null!;
    private ReviseItemCardInventory CardInventory = null!;
    private Node UniqueParticle = null!;

    public CandyButton BuyCard_btn { get; private set; } = null!;
    public Node BuyCheckObj { get; private set; } = null!;

    private Label BuyCurrency_text => BuyCard_btn.Label;

    private void Build(Theme skin)
    {
        theme = skin;
        this.Sized(280, 424).With(
            UniqueParticle = new Node(Kit.Rays(400).At(0, 70)).Fill().Masked(28),
            new Node(CardInventory = new ReviseItemCardInventory().Scaled(0.76f)).At(0, CardY).As(out var card),
            BuyCard_btn = Kit.Button(theme.Confirm).TextSize(36).Sized(240, 80).Dock(Anchors.Bottom, 0, 6),
            BuyCheckObj = new Node(
                Kit.Socket().Sized(240, 396),
                new Column(8, Kit.Icon("Hire_Badge", 190).Rotated(-6), Kit.Text("str_hire_done", 40).NoWiderThan(220))));
        if (Componentidx == 0 && SelectHireidx == 0)
            BuyCard_btn.AsTutorialTarget(TutorialIdent.PopupHireBtn);

        // Later slots turn later: slot 2 starts at 0.14 and is at full width at 0.44. The clip
        // lasts 0.5, which index 3 would already pass with 0.51.
        double turn = 0.07 * SelectHireidx;
        anim = AddComponent(new Animator()
            .Add(UIBase.IdleState)
            .Add(DealtState, new Clip(0.5f).ScaleX(card, (turn, 0.02), (turn + 0.3, 1, Ease.OutBack)))
            .Add(HiredState, new Clip(0.3f).Scale(BuyCheckObj, (0, 1.3), (0.3, 1, Ease.OutBack))));
    }
}
