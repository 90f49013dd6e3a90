namespace Marvoli.Game;

/// <summary>A manager in the picker of a hire seat, with a check box.</summary>
public sealed class HireCardInventory : CardCell
{
    private readonly Node Check = Kit.Icon("Icon_Check", 64);
    private readonly PopupHireinventory inventory;

    public HireCardInventory(PopupHireinventory inventory)
    {
        this.inventory = inventory;
        CheckBox_btn = Add(Kit.Tappable(Kit.Plate(Palette.Paper, 20).Sized(80).At(96, -84).With(Check)).Fill())
            .OnClick(CheckToggles);
        Own(inventory.ReactiveHierSelecCount.Subscribe(_ => SelectMax()));
    }

    public Button CheckBox_btn { get; }

    public Action? OnClickCheck { get; set; }

    public void SetData(int cardidx)
    {
        ShowStanding(cardidx);
        SetCheck(inventory.IsPicked(cardidx));
        SelectMax();
    }

    public void SetCheck(bool isPicked) => Check.Active = isPicked;

    /// <summary>Once no more can be picked, only a picked manager's box still works.</summary>
    private void SelectMax()
    {
        CheckBox_btn.Interactable = !inventory.IsMaxSelect || inventory.IsPicked(managerIdx);
        Alpha = CheckBox_btn.Interactable ? 1 : 0.5f;
    }

    private void CheckToggles() => OnClickCheck?.Invoke();
}
