namespace Marvoli.Game;

/// <summary>The tapping hand of the quest guide. Its fingertip is at its origin.</summary>
[AssetPath(Address)]
public sealed class QuestGuidePointer : Node
{
    public const string Address = "UI/Component/QuestGuide";

    /// <summary>Above the neighbours of a HUD slot or a play-field widget.</summary>
    private const int RaisedOrder = 1000;

    /// <summary>The fingertip rests this far above the bottom edge of its button, the glove hanging below, clear of the price.</summary>
    private const float TipAboveBottom = 12;

    public QuestGuidePointer()
    {
        var ripple = EffectKit.Ring(150, Color.White).Faded(0);
        var hand = Hand = Kit.Icon("Icon_Hand", 130).Pivoted(new Vector2(0.41f, 0.94f)).At(14, -14).Rotated(24);
        var tap = new Clip(1, loop: true)
            .MoveX(hand, (0, 14), (0.35, 0, Ease.InQuad), (0.5, 0), (1, 14))
            .MoveY(hand, (0, -30), (0.35, 0, Ease.InQuad), (0.5, 0), (1, -30))
            .Ripple(ripple, 0.35f, 0.9f);

        IgnoresPointer = true;
        this.With(ripple, hand).Pin(Anchors.Bottom, 0, TipAboveBottom).Looping(tap);
    }

    /// <summary>The glove, which must leave its button readable.</summary>
    public Node Hand { get; }

    public void AttachTo(Node target)
    {
        if (Parent != target)
            target.Add(this);

        // Inside a popup it keeps the popup's order, so that the next popup covers it.
        Order = target.GetInParents<UIBase>() is { UIType: UIBaseType.Popup } ? null : RaisedOrder;
        Active = true;
    }
}
