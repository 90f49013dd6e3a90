/*
 * Plays a short round of speech bubbles, one slot at a time. Set queues the speakers, and its
 * local Next takes one, lets Say move the widget to that slot, and schedules itself again until
 * the queue is empty.
 */
namespace Marvoli.Game;

/// <summary>The slots of a facility greet a newcomer in turn, the newcomer first. Then the widget is gone.</summary>
[UIPath("UI/InGame/SlotDialogue")]
public sealed class InGameSlotDialogue : InGameFloatingUI
{
    private const float BubbleSeconds = 1.5f;
    private const float AboveProgressBar = 190;

    private readonly Node bubble;
    private readonly Animator pop;

    public InGameSlotDialogue()
    {
        bubble = Add(new Row(0, Kit.Plate(Palette.Paper, 30).Backdrop(), Text = Kit.Text("", 30).NoWiderThan(400))
            .Padded(new Insets(26, 16))
            .With(new Image(Config.GetCommonImg("Field_BubbleTail")).Pin(Anchors.Bottom, 0, -6))
            .Pivoted(Anchors.Bottom).At(0, AboveProgressBar).Inactive());
        pop = bubble.AddComponent(new Animator().Add("Pop", new Clip(0.25f).Scale(bubble, (0, 0.4), (0.25, 1, Ease.OutBack))));
    }

    public Label Text { get; }

    public void Set(IReadOnlyList<InGameSlot> slots, int openslotcount)
    {
        bubble.Active = false;
        // Past this check the count is at least 1, and the slots list must hold that many entries.
        if (openslotcount is < 1 or > Config.Slot_MAX)
            return;

        var lines = Tables.Get<SlotDialogue>().GetData(openslotcount);
        // With three open slots the order is 2, 0, 1: the newest index first, then the older ones
        // from the start.
        var speakers = new Queue<int>([openslotcount - 1, .. Enumerable.Range(0, openslotcount - 1)]);
        Next();

        // The root keeps the time, because a tutorial may switch this widget off in between.
        void Next()
        {
            if (IsDestroyed || !speakers.TryDequeue(out int slot))
            {
                Destroy();
                return;
            }

            // A slot without lines hides the bubble but still takes its 1.5 seconds of the round.
            Say(slots[slot], slot switch { 0 => lines?.slot1, 1 => lines?.slot2, _ => lines?.slot3 });
            Sys.Root.WaitTimeAndCallback(BubbleSeconds, Next);
        }
    }

    private void Say(InGameSlot slot, IReadOnlyList<string>? keys)
    {
        bubble.Active = keys is { Count: > 0 };
        if (!bubble.Active)
            return;

        Init(slot.GetProgressTr());
        Text.Saying(Rng.Cosmetic.Pick(keys!));
        pop.Play("Pop");
    }
}
