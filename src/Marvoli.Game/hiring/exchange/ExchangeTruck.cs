namespace Marvoli.Game;

/// <summary>The wind-up truck that delivers exchanges. Its wheels turn as far as it is driven.</summary>
public sealed class ExchangeTruck : Rig
{
    private const float WheelRadius = 46;

    public ExchangeTruck() : base(Config.GetCommonImg("Exchange_Truck")!) =>
        Animator.Add("Running", new Clip(0.8f, loop: true)
            .MoveY(this["body"], (0, 0), (0.2, 4), (0.4, 0), (0.6, 4), (0.8, 0))
            .ScaleY(this["key"], (0, 1), (0.4, 0.15), (0.8, 1)));

    /// <summary>Closes off the offers while the truck is out.</summary>
    public static Node OutOnDelivery(Theme theme) =>
        new Node(
            new Box(ShopKit.Sky, Shutter.Radius).Fill(2).Masked(Shutter.Radius).With(
                new Image(Config.GetCommonImg("Exchange_Road")).Dock(Anchors.Bottom),
                new ExchangeTruck().Carrying(new Row(4, LineArt.Picture("Gift_1"), LineArt.Picture("Gift_2")).Scaled(1.5f))
                    .Dock(Anchors.Bottom, 0, 180),
                Kit.Chip(theme.Panel, Kit.Text("str_exchange_one_at_a_time", 34).NoWiderThan(660)).Pin(Anchors.Bottom, 0, 72)),
            new Box(Color.Clear, Shutter.Radius) { OutlineColor = Palette.Ink, OutlineWidth = Kit.Line }.Fill()
        ).Blocking();

    /// <summary>Stands something on the bed, behind the side boards.</summary>
    public ExchangeTruck Carrying(Node load)
    {
        this["body"].Insert(0, load.At(92, 70 + load.Height * load.Scale.Y / 2));
        return this;
    }

    protected override void OnUpdate() =>
        this["front"].Rotation = this["rear"].Rotation = float.RadiansToDegrees(-Position.X / Scale.X / WheelRadius);
}
