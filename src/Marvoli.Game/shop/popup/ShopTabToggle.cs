/*
 * Draws a shop tab with a quiet and an accent look, and compares IsOn with the animator's state on
 * each update to move the picture.
 */
namespace Marvoli.Game;

/// <summary>A tab of the shop. Its picture hops up while it is the chosen one.</summary>
public sealed class ShopTabToggle : Toggle
{
    private const string Normal = "Normal";
    private const string Selected = "Selected";

    private readonly Animator animator = new();

    public ShopTabToggle(Theme theme, string caption, Sprite? icon)
    {
        var picture = Kit.Icon(icon, 84).At(0, 26);
        this.Sized(0, 150).FillWidth().Having(animator).OnClick(Kit.PlayClick).With(
            OffLook = Kit.Candy(theme.Quiet).Fill(),
            OnLook = Kit.Candy(theme.Accent).Fill(),
            picture,
            Kit.Title(caption, 34).FillWidth(12).Pin(Anchors.Bottom, 0, 42));
        // Selecting grows the picture to 1.25 and lifts it by 14 in 0.3 seconds. Normal has no
        // clip.
        animator.Add(Normal).Add(Selected, new Clip(0.3f)
            .Scale(picture, (0, 1), (0.3, 1.25, Ease.OutBack))
            .MoveY(picture, (0, 0), (0.3, 14, Ease.OutBack)));
    }

    protected override void OnUpdate()
    {
        string state = IsOn ? Selected : Normal;
        // Plays only on a change of state, so the clip is not started anew on each update.
        if (animator.State != state)
            animator.Play(state);
    }
}
