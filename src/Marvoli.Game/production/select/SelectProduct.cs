namespace Marvoli.Game;

/// <summary>The toy that the player designs. It rides the line like any other, but in a machine it waits for a pick.</summary>
public sealed class SelectProduct : Product
{
    public const int Picks = 3;

    /// <summary>The only toy on the line may be a little larger than the others.</summary>
    private const float StarScale = 1.25f;

    private readonly Image[] SelectParts;
    private readonly Particles glitter = EffectKit.Sparkles(16, reach: 130);
    private InGameSlot? visited;

    public SelectProduct()
    {
        SelectParts = [.. Enumerable.Range(0, Picks).Select(_ => GetImgTrns().AddLayer())];
        GetImgTrns().Scaled(StarScale).Add(glitter.At(0, 40));
    }

    public override void Init(LineStage? stage)
    {
        base.Init(stage);
        GetImgTrns().Show(null);
        Array.ForEach(SelectParts, part => part.Sprite = null);
        OnEnd += () => Ask(PopupSelect.PopupStatus.Sell);
    }

    /// <summary>Puts on the part of a pick.</summary>
    public void SelectChangeImg(SelectStatus status, string imgname)
    {
        SelectParts[(int)status].Sprite = Config.GetSelectToyPartsImg(imgname);
        glitter.Play();
        visited?.ShowBusy(false);
    }

    protected override void ArriveIn(InGameSlot slot)
    {
        visited = slot;
        slot.ShowBusy(true);
        GetImgTrns().Wiggle();
        Ask(PopupSelect.PopupStatus.Select);
    }

    private void Ask(PopupSelect.PopupStatus what) => Sys.UI.OpenUI<PopupSelect>(popup =>
    {
        Sys.Camera?.FocusOut();
        popup.SelectInit(what, SelectStatus.Facility1, FacilityOrder);
    });
}
