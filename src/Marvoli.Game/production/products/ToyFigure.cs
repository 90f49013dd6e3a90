namespace Marvoli.Game;

/// <summary>The picture of a toy on the line: two looks that fade into each other, and the way it bounces.</summary>
public sealed class ToyFigure : Node
{
    private const float Side = 124;

    /// <summary>The feet stand a little in front of the belt's middle line.</summary>
    private const float FootY = -28;

    private readonly Image before = Look();
    private readonly Image after = Look();
    private readonly Node body;
    private readonly Animator animator;

    public ToyFigure()
    {
        body = new Node(before, after).At(0, FootY);
        FinalEffect = Sparkles().At(0, FootY + Side / 2).Inactive();
        this.With(LineArt.Picture("Toy_Shadow").At(0, FootY + 4), body, FinalEffect);
        animator = AddComponent(new Animator()
            .Add("landing", new Clip(0.45f).Squash(body, (0, 0.78), (0.14, 1.14), (0.3, 0.94), (0.45, 1)))
            .Add("working", new Clip(0.8f, loop: true)
                .Squash(body, Keys.Swing(1, 0.94f, 0.8f, times: 2))
                .Rotate(body, (0, 0), (0.2, 4), (0.6, -4), (0.8, 0))));
    }

    /// <summary>The glitter around a toy that has been through every floor.</summary>
    public Node FinalEffect { get; }

    public Sprite? Sprite => after.Sprite;

    public void Show(Sprite? look)
    {
        before.Sprite = after.Sprite = look;
        Blend(1);
    }

    /// <summary>Sets the look that <see cref="Blend"/> fades to.</summary>
    public void BeginChange(Sprite? look)
    {
        after.Sprite = look;
        Blend(0);
    }

    // The old look stays solid until the new one nearly is, or the toy would turn see-through half way.
    public void Blend(float progress) => (before.Alpha, after.Alpha) = (Math.Min(1, (1 - progress) * 4), progress);

    /// <summary>Adds a picture on top that moves with the toy, for a part that is put on it.</summary>
    public Image AddLayer() => body.Add(Look());

    public void Land() => animator.Play("landing");

    public void Wiggle() => animator.Play("working");

    private static Image Look() => new Image().Sized(Side).Pivoted(Anchors.Bottom);

    private static Rig Sparkles()
    {
        var rig = LineArt.Rig("Toy_Sparkles");
        return rig.Looping(new Clip(0.9f, loop: true)
            .Fade(rig["a"], Keys.Swing(1, 0, 0.9f))
            .Fade(rig["b"], Keys.Swing(0, 1, 0.9f))
            .Scale(rig, Keys.Swing(0.9f, 1, 0.9f, times: 2)));
    }
}
