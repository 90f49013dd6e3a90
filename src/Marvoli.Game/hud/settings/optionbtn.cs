/*
 * Builds a tappable tag for one language and switches its look between chosen and not chosen. The
 * constructor sets up two animation clips, and Dress later fires one by name while changing the
 * picture and the outline. The tag does not know whether it is chosen; its owner decides and calls
 * Dress.
 */
namespace Marvoli.Game;

#pragma warning disable CS8981 // A name in lower case only could one day become a keyword; this one will not.

/// <summary>One language to choose: a gift tag with its flag and its own name for itself.</summary>
public sealed class optionbtn : Node
{
    public const string Selected = "Selected";
    public const string Normal = "Normal";

    private readonly Label text;
    /// <summary>
    /// Shows the same sprite as Childimage behind it in faint ink. The opposite insets of 10 and
    /// -10 shift it without resizing, so it reads as a shadow.
    /// </summary>
    private readonly Image Presentimage = new Image().Tinted(Palette.Ink.WithAlpha(0.18f)).Fill(new Insets(0, 10, 0, -10));
    private readonly Image Childimage = new Image().Fill();
    private readonly Animator anim;

    /// <summary>
    /// The enum's name picks the flag and the text, so en needs Option_Flag_en and str_language_en.
    /// </summary>
    public optionbtn(Config.Language language)
    {
        var tick = Kit.Icon("Icon_Check", 84).Pin(Anchors.Right, -84);
        var tag = new Node(
            Presentimage,
            Childimage,
            Kit.Icon($"Option_Flag_{language}").Sized(132, 96).Pin(Anchors.Left, 190),
            text = Kit.Title($"str_language_{language}", 54).Sized(300, 0).At(70, 2),
            tick).Fill();
        this.Sized(720, 160).With(btn = Kit.Tappable(tag).Fill());
        // Each trigger plays the clip of the same name. Selected pops the tick in over 0.3 and
        // rocks the tag through 2 and -1 back to 0; Normal shrinks the tick to nothing and levels
        // the tag.
        anim = AddComponent(new Animator()
            .Add(Normal, new Clip(0.1f).Scale(tick, (0, 0)).Rotate(tag, (0, 0)))
            .Add(Selected, new Clip(0.4f)
                .Scale(tick, (0, 0), (0.3, 1, Ease.OutBack))
                .Rotate(tag, (0, 0), (0.1, 2), (0.25, -1), (0.4, 0)))
            .On(Selected, Selected)
            .On(Normal, Normal));
    }

    public Button btn { get; }

    /// <summary>
    /// The trigger must be Selected or Normal, the two names registered with the animator.
    /// </summary>
    public void Dress(string trigger, Sprite? picture, Color outline)
    {
        anim.SetTrigger(trigger);
        Presentimage.Sprite = Childimage.Sprite = picture;
        text.OutlineColor = outline;
    }
}
