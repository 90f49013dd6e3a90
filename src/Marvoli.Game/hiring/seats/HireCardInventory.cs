namespace Marvoli.Game;

/// <summary>A manager in the picker of a hire seat, with a check box.</summary>
public sealed class HireCardInventory : CardCell
{
    private readonly Node Check = Kit.Icon("Icon_Check", 64);

    public HireCardInventory() =>
        CheckBox_btn = Add(Kit.Tappable(Kit.Plate(Palette.Paper, 20).Sized(80).At(96, -84).With(Check)).Fill())
            .OnClick(() => OnClickCheck?.Invoke(managerIdx));

    public Button CheckBox_btn { get; }
    public Action<int>? OnClickCheck { get; init; }

    /// <param name="isMaxSelect">No more can be picked, so only a picked manager's box still works.</param>
    public void SetData(int cardidx, bool isPicked, bool isMaxSelect)
    {
        ShowStanding(cardidx);
        Check.Active = isPicked;
        CheckBox_btn.Interactable = isPicked || !isMaxSelect;
        Alpha = CheckBox_btn.Interactable ? 1 : 0.5f;
    }
}
