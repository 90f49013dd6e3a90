namespace Marvoli.Game;

/// <summary>Greets a new player on the first stage: a present arrives, and the toy to be made pops out of it.</summary>
[UIPath("UI/Page/PageStageStart")]
public sealed partial class PageStageStart : UIBase
{
    private const string ToyState = "Idle_Toy";

    /// <summary>Over the HUD bars.</summary>
    private const int SortingOrder = 5000;

    public override void CustomSortingOrder() => SortAt(SortingOrder);

    protected override void OnCreate() => skipBtn.OnClick(OnClickSkip);

    protected override void OnEnable() => ImgProduct.Sprite = ToyLook.OfStage(Sys.StageIdx);

    private void OnClickSkip()
    {
        if (gift.Animator.State != ToyState)
            gift.Animator.Play(ToyState);
    }
}
