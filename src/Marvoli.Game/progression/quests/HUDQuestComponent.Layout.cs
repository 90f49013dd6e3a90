/*
 * Builds one quest slot and the animation states that the rest of the class plays by name. Show,
 * Hide and Upgrade run once and fall back to Idle, while the complete state loops. Idle moves on
 * to it when the trigger is set, so a slot that is already complete finishes its entrance before
 * it starts to bounce.
 */
namespace Marvoli.Game;

public sealed partial class HUDQuestComponent
{
    private QuestCard card = null!;
    private Node Completeinfo = null!;
    private Particles CompleteEffect = null!;
    private Animator activeAnimator = null!;

    public Button HUDquestbtn { get; private set; } = null!;

    private void Build()
    {
        // The button squashes under the pointer, so the clips move the body inside it.
        var body = new Node(card = new QuestCard(), Completeinfo = Kit.Dot(36).Pin(Anchors.TopRight, -12, -6)).Fill();
        this.Sized(0, QuestCard.CardHeight).FillWidth().With(
            HUDquestbtn = Kit.Tappable(body).Fill().Inactive(),
            CompleteEffect = EffectKit.Sparkles(14, 80).Sized(240, 60));

        // Hide leaves the slot visible: the body is flat at 0.15 seconds and back at full height
        // at 0.5, which suits a change of quest.
        activeAnimator = HUDquestbtn.AddComponent(new Animator())
            .Add("Idle")
            .Add("Show", new Clip(0.35f).Scale(body, (0, 0), (0.35, 1, Ease.OutBack)), next: "Idle")
            .Add("Hide", new Clip(0.5f).ScaleY(body, (0.15, 0), (0.5, 1, Ease.OutBack)), next: "Idle")
            .Add("Upgrade", new Clip(0.2f).Scale(card.Icon, (0, 1), (0.08, 1.2), (0.2, 1)), next: "Idle")
            .Add(CompleteState, new Clip(1.6f, loop: true)
                .MoveY(body, (0, 0), (0.15, 8, Ease.OutQuad), (0.5, 0, Ease.OutBounce))
                .Rotate(card.Icon, (0, 0), (0.12, 14), (0.3, -12), (0.5, 0)))
            .On(CompleteState, CompleteState, from: "Idle");
    }
}
