/*
 * Builds the gauge: a display with the money text, a thin strip whose colour CheckColor sets, and
 * a warning button that stays hidden until the state is OVERFLOW. A tap on the button repeats the
 * efficiency notice.
 */
namespace Marvoli.Game;

public sealed partial class InGameStoreMoneyStatic
{
    private Label text = null!;
    private Button warningBtn = null!;

    public Box Progress { get; private set; } = null!;

    private void Build() => this.Sized(280, 70).With(
        FieldLook.Display().Fill(),
        Kit.Icon(FieldLook.Money, 50).Dock(Anchors.Left, 11),
        text = Kit.Text("0", 34).Colored(Palette.Butter).Fill(new Insets(66, 0, 24, 14)),
        Progress = new Box(Palette.Go, Box.Round).Sized(170, 8).Pin(Anchors.Bottom, 21, 14),
        warningBtn = Kit.Tappable(Kit.Icon("Field_Warning", 64).Pulsing(0.12f, 0.8f))
            .Sized(80).Pin(Anchors.Right, 8, 6).Inactive().OnClick(OnclickSynergy));
}
