using Fullness = Marvoli.Game.InGameStoreMoneyStatic.SYNERGE_TYPE;

namespace Marvoli.Game;

/// <summary>The heap of gifts under the claw. It has a tier for each step of how full the store is.</summary>
public sealed class BoxPile : Node
{
    private const string Empty = "End_Box_Empty";
    private const int Tiers = 3;

    private readonly Rig heap = LineArt.Rig("Claw_Pile");
    private Fullness settlesTo;

    public BoxPile()
    {
        Size = Add(heap).Size;
        heap.Animator.Add(Empty, ShowTiers(new Clip(0), 0));
        for (int tier = 1; tier <= Tiers; tier++)
        {
            var top = heap[$"pile{tier}"];
            heap.Animator
                .Add(Stack((Fullness)tier), ShowTiers(new Clip(0.4f), tier).MoveY(top, (0, 50), (0.4, 0, Ease.OutBounce)))
                .Add(Move((Fullness)tier), ShowTiers(new Clip(0.3f), tier)
                    .MoveY(top, (0, 0), (0.3, 40)).Fade(top, (0, 1), (0.3, 0)));
        }
        heap.Animator.StateUpdated += (state, time) =>
        {
            if (time >= 1 && state.EndsWith("Move", StringComparison.Ordinal))
                heap.Animator.Play(Stack(settlesTo), normalizedTime: 1);
        };
    }

    /// <summary>Drops a new tier on the heap, or lifts the top one off.</summary>
    public void Change(Fullness from, Fullness to)
    {
        settlesTo = to;
        heap.Animator.Play(to < from ? Move(from) : Stack(to));
    }

    private static string Stack(Fullness level) => level == Fullness.NONE ? Empty : $"End_Box{(int)level}_Stack";

    private static string Move(Fullness level) => $"End_Box{(int)level}_Move";

    private Clip ShowTiers(Clip clip, int shown)
    {
        for (int tier = shown + 1; tier <= Tiers; tier++)
            clip.Fade(heap[$"pile{tier}"], (0, 0));
        return clip;
    }
}
