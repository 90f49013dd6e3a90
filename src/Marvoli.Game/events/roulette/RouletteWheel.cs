namespace Marvoli.Game;

/// <summary>The big wheel of the roulette popups, with as many fields as the current level's group has rows.</summary>
public sealed class RouletteWheel : Node
{
    private const float FullTurn = 360;
    private const int TurnsPerSpin = 4;
    private const float DiscRadius = 326;
    private const float FieldRadius = 228;
    private const float PointerKick = 22;

    private readonly Disc disc;
    private readonly Node pointer;
    private readonly List<ItemRoulette> rewardsList = [];
    private float spinFrom;
    private float spinTo;
    private float spun;
    private int fieldAtPointer;

    public RouletteWheel(Theme theme)
    {
        var rim = LineArt.Rig(Config.GetCommonImg("Event_WheelRim")?.Recolor(Palette.Blue, theme.Header));
        rim.Animator.Add("Blink", new Clip(0.9f, loop: true).Show(rim["lights_even"], 0, 0.45f).Show(rim["lights_odd"], 0.45f));
        pointer = rim["pointer"];
        Size = rim.Size;
        this.With(disc = new Disc(theme), rim, Hub);
    }

    /// <summary>The middle of the wheel, which does not turn.</summary>
    public Node Hub { get; } = new();

    public static int GroupOf(bool challenge) => challenge ? Roulette.Row.random_idx_challange : Roulette.Row.random_idx;

    /// <summary>Lays out the rewards or the multipliers, with the first of them under the pointer.</summary>
    public void Show(bool challenge)
    {
        disc.Fields = Tables.Get<EventGachaRandom>().RowsOf(GroupOf(challenge)).Count;
        fieldAtPointer = 0;
        while (rewardsList.Count < disc.Fields)
            rewardsList.Add(disc.Add(new ItemRoulette()));

        foreach (var (place, slot) in rewardsList.Index())
        {
            slot.Active = place < disc.Fields;
            if (slot.Active)
                slot.At(disc.Direction(place) * FieldRadius).Set(place + 1, challenge);
        }
        TurnTo(0);
    }

    /// <summary>Says on which field the next <see cref="Spin"/> ends.</summary>
    public void Aim(int order) => (spinFrom, spinTo) = (TurnsPerSpin * FullTurn, (order - 1) * disc.Pitch - FullTurn);

    /// <summary>Adds a spin to the start of a clip.</summary>
    public Clip Spin(Clip clip, float seconds) => clip.Value(Turn, rest: 1, (0, 0), (seconds, 1, Ease.OutCubic));

    /// <summary>Adds a turn about the upright axis to a clip. Halfway through, the wheel is seen edge-on.</summary>
    public Clip Flip(Clip clip, float from, float until) =>
        clip.ScaleX(disc, (from, 1), ((from + until) / 2, 0.02, Ease.InQuad), (until, 1, Ease.OutQuad));

    private void Turn(float progress)
    {
        if (progress == spun)
            return;

        spun = progress;
        TurnTo(float.Lerp(spinFrom, spinTo, progress));
        int passing = (int)MathF.Round(disc.Rotation / disc.Pitch);
        if (passing != fieldAtPointer)
            Tick();
        fieldAtPointer = passing;
    }

    /// <summary>The fields stay upright, like the cabins of a big wheel.</summary>
    private void TurnTo(float degrees)
    {
        disc.Rotation = degrees;
        foreach (var slot in rewardsList)
            slot.Rotation = -degrees;
    }

    private void Tick()
    {
        SoundPlayer.Instance.PlaySound("spin_tick");
        pointer.KillTweens();
        pointer.Rotated(PointerKick).RotateTo(0, 0.18f);
    }

    private sealed class Disc(Theme theme) : Node
    {
        private const float Up = 90;

        public int Fields { get; set; } = 1;

        public float Pitch => FullTurn / Fields;

        /// <summary>Fields are counted clockwise from the top.</summary>
        public Vector2 Direction(float place)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(place * Pitch));
            return new Vector2(sin, cos);
        }

        protected override void Draw(Painter painter)
        {
            var face = Rect.Around(Vector2.Zero, new Vector2(DiscRadius * 2));
            for (int place = 0; place < Fields; place++)
                painter.Pie(face, Up - (place + 0.5f) * Pitch, Pitch, place % 2 == 0 ? theme.Header.Lighten(0.35f) : theme.Panel);
            for (int place = 0; place < Fields; place++)
                painter.Line(Vector2.Zero, Direction(place + 0.5f) * DiscRadius, Palette.Ink, 5);
        }
    }
}
