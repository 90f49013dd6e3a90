/*
 * Lays out a sheet at the bottom with a showcase above it and an OfferPanel inside, leaving the
 * heading, the buy caption and the choice of offer to subclasses. They hand the offer to Panel,
 * and the picture and texts to Present. The panel raises its events before it hides the sheet, so
 * the handlers set up here can prepare the way out.
 */
namespace Marvoli.Game;

/// <summary>A sheet that rises over the blurred play field and offers the line's next machine or slot.</summary>
public abstract class BuildSheet : FullScreenUI
{
    private Showcase showcase = null!;
    private Label textFacilityTitle = null!, textFacilityDesc = null!;
    private Node sheet = null!;

    protected BuildSheet() => (anitype, toptype) = (HUDType.OnlyBottom, HUDType.OnlyTop);

    public OfferPanel Panel { get; private set; } = null!;

    protected abstract string HeadingKey { get; }
    protected abstract string BuyKey { get; }

    protected override Color? BackdropColor => Color.Clear;

    protected void Present(Sprite? picture, string name, string description)
    {
        showcase.Sprite = picture;
        textFacilityTitle.Text = name;
        textFacilityDesc.Text = description;
    }

    protected override void OnCreate()
    {
        // The panel hides the sheet right after this event, so the flag is already set when Hide
        // runs.
        Panel.LeavingForFacility += () => focusOutNoWhenHide = true;
        Panel.Buying += () =>
        {
            Sys.UI.ScreenAction(false, anitype);
            Sys.UI.ScreenTopOn(false, toptype);
        };
    }

    protected override Node Build(Theme theme) => new Node(
        BGImg = new Image { Fit = ImageFit.Stretch }.Fill(),
        new Box(Palette.Night.WithAlpha(0.4f)).Fill(),
        showcase = new Showcase(600).At(0, 300),
        sheet = Kit.Dialog(theme, HeadingKey,
                textFacilityTitle = Kit.Text("", 54).NoWiderThan(840),
                textFacilityDesc = Kit.Body("", 36),
                Panel = new OfferPanel(this, theme, BuyKey))
            .Sized(1000, 0).Closable(out closeBtn).Dock(Anchors.Bottom, 0, 56)).Fill();

    /// <summary>
    /// The fade is over at 0.15 s, while the sheet rises until 0.3 s and the showcase reaches full
    /// size at 0.35 s, the clip's length.
    /// </summary>
    protected override Clip ShowClip() => new Clip(0.35f)
        .Fade(Body, (0, 0), (0.15, 1))
        .MoveY(sheet, (0, -500), (0.3, 0, Ease.OutCubic))
        .Scale(showcase, (0, 0.5), (0.35, 1, Ease.OutBack));

    protected override Clip HideClip() => new Clip(0.18f)
        .Fade(Body, (0, 1), (0.18, 0))
        .MoveY(sheet, (0, 0), (0.18, -400, Ease.InQuad));
}
