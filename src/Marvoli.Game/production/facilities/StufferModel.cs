using static Marvoli.Game.LineArt;

namespace Marvoli.Game;

/// <summary>The look of the start machine: it gulps fluff, a toy takes shape behind its porthole, and out it pops.</summary>
public sealed class StufferModel : Node
{
    private const float FootY = 28;

    // The sprite is wider on the lever's side, so its middle is not the body's.
    private const float BodyShift = 6;

    private readonly Rig rig;
    private readonly Image firstProductImg = new Image().Sized(104);
    private readonly Rig[] gear;
    private readonly Animator leverAni;
    private readonly Particles fluff = new(Effect("Line_Puff"))
    {
        Count = 6,
        Lifetime = 0.55f,
        Speed = (120, 240),
        Spread = 200,
        Drag = 0.8f,
        ParticleSize = (30, 46),
    };

    public StufferModel()
    {
        var facility = Tables.Get<FacilityBasic>()[Config.StufferIdx];
        rig = Machine(facility, 0).At(BodyShift, 0);
        gear = [Gauge(), Machine(facility, 1), Whistle(Machine(facility, 2))];
        Position = new Vector2(LineGeometry.StartX, FootY + rig.Height / 2);

        var body = rig["body"];
        body.Insert(0, gear[0].At(-170, 190).Rotated(62).Scaled(0.8f));
        body.Insert(0, gear[1].StandingAt(-112, 236));
        body.Insert(0, gear[2].StandingAt(112, 236));
        rig["glass"].Insert(0, firstProductImg.At(0, 6));
        foreach (var piece in gear)
            piece.Animator.Add("Idle").Add("Show", PopIn(piece["body"]), next: "Idle");

        this.With(rig, fluff.At(0, -170).Sorted(LineOrder.AboveToys));
        rig.Animator.Add("Idle1", Cycle());
        rig["eyes"].Looping(new Clip(3.7f, loop: true).ScaleY(rig["eyes"], (3.5, 1), (3.6, 0.1), (3.7, 1)));
        leverAni = AddComponent(new Animator()
            .Add("Idle")
            .Add("Lever", new Clip(0.5f).Rotate(rig["lever"], (0, 0), (0.12, -75), (0.5, 0, Ease.OutBack))));
    }

    /// <summary>One cycle takes a second at speed 1.</summary>
    public Animator ProductAni => rig.Animator;

    /// <summary>The gear on the machine's back, one piece for each slot.</summary>
    public IReadOnlyList<Rig> SlotList => gear;

    public void ShowToy(Sprite? toy) => firstProductImg.Sprite = toy;

    public void ShowSlots(int slotCnt)
    {
        foreach (var (slot, piece) in gear.Index())
            piece.Active = slot < slotCnt;
    }

    /// <summary>Lets a toy out and starts on the next.</summary>
    public void Pop()
    {
        ProductAni.Play("Idle1");
        leverAni.Play("Lever");
        fluff.Play();
    }

    private static Rig Gauge()
    {
        var gauge = Rig(Config.GetSlotImg("Slot_1000_1"));
        gauge["pointer"].Swaying(50, 1.3f);
        return gauge;
    }

    private static Rig Whistle(Rig whistle)
    {
        var steam = whistle["steam"];
        steam.Looping(new Clip(1.4f, loop: true)
            .Scale(steam, (0, 0.2), (0.8, 1.1, Ease.OutQuad))
            .MoveY(steam, (0, 0), (1.2, 26, Ease.OutQuad))
            .Fade(steam, (0.6, 1), (1.1, 0)));
        return whistle;
    }

    private Clip Cycle() => new Clip(1)
        .Squash(rig["body"], (0, 0.9), (0.07, 1.05), (0.16, 1), (0.4, 0.985), (0.55, 1.01), (0.7, 0.985), (0.85, 1.015), (1, 1))
        .MoveY(rig["fluff"], (0, 0), (0.15, 8), (0.35, -12), (0.5, 2), (0.7, -14), (1, 0))
        .Scale(firstProductImg, (0, 0), (0.1, 0.2), (0.95, 1, Ease.OutQuad))
        .Rotate(firstProductImg, (0, 360), (0.95, 0, Ease.OutQuad));
}
