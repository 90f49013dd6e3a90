using System.Collections;

namespace Marvoli.Game;

/// <summary>
/// The controls of an <see cref="ExchangeBasket"/>: the count, the points, the list of spare cards and the push. Whoever puts
/// the panel together binds its buttons.
/// </summary>
public abstract partial class ExchangePanel : Node
{
    protected ExchangePanel(Theme theme, float listHeight)
    {
        BuildParts(theme, listHeight);
        scrollRect.OnDragIndex = (index, cell) => Bind(cell, Basket.ManagerDatas[index]);
        Basket.Changed += ShowChoice;
    }

    /// <summary>An exchange has been started.</summary>
    public event Action? Pushed;

    public ExchangeBasket Basket { get; } = new();

    private IEnumerable<ItemCardUserExchange> UserExchangeList => scrollRect.SlotList.Where(cell => cell.Active);

    /// <summary>The add button of a cell of the list.</summary>
    public Node? GetTutorialSlot(int idx) => UserExchangeList.ElementAtOrDefault(idx)?.CountCard_btn;

    /// <summary>Takes the list back to its start once the frame is over.</summary>
    public IEnumerator SRRefresh()
    {
        yield return Wait.EndOfFrame;
        scrollRect.Refresh();
    }

    public void OnClickIncrease() => Basket.SetCount(Basket.SelectCount + 1);

    public void OnClickReduction()
    {
        Basket.AllClearSelect();
        Basket.SetCount(Basket.SelectCount - 1);
    }

    public void PushClick()
    {
        if (!Basket.TryPush())
            return;

        SoundPlayer.Instance.PlaySound("whoosh");
        Pushed?.Invoke();
    }

    /// <summary>Empties the basket for an offer, and lists what the player can pay with.</summary>
    protected void ShowInventory(ManagerExchangeData? offer, int needPoint)
    {
        scrollRect.SetSlotObject(SlotTemplate, 0);
        Basket.Reset(offer, needPoint);
        scrollRect.SetSlotObject(SlotTemplate, Basket.ManagerDatas.Count);
        noCards.Active = Basket.ManagerDatas.Count == 0;
    }

    private void Bind(ItemCardUserExchange cell, ManagerData entry)
    {
        cell.SetData(entry);
        cell.PlusCheckCardStatus = () => Basket.PlusSelectPoint(entry);
        cell.MinusCheckCardStatus = () => Basket.MinusSelectPoint(entry);
        ShowChosen(cell);
    }

    private void ShowChosen(ItemCardUserExchange cell)
    {
        cell.SetCountCheck(Basket.ChosenOf(cell.CurrentManager));
        cell.CountCard_btn.Interactable = Basket.CanAdd(cell.CurrentManager);
    }

    private void ShowChoice()
    {
        SetPointText();
        SelectCountUpdate();
        foreach (var cell in UserExchangeList)
            ShowChosen(cell);
    }

    private void SetPointText()
    {
        bool isPriced = Basket.NeedPoint > 0, isFull = isPriced && Basket.IsPointFull;
        NeedPoint_text.Text = isPriced ? $"{Basket.CurrentPoint}/{Basket.NeedSumPoint}" : "";
        points.Value = isPriced ? (float)Basket.CurrentPoint / Basket.NeedSumPoint : 0;
        points.Filling.Color = isFull ? Palette.Go : Palette.Gold;
        PushClickBtn.Interactable = isFull;
        AutoSelectBtn.Interactable = isPriced;
    }

    private void SelectCountUpdate()
    {
        SelectCount_text.Text = $"{Basket.SelectCount}";
        ReductionBtn.Interactable = Basket.SelectCount > 1;
        IncreaseBtn.Interactable = Basket.NeedPoint > 0 && Basket.SelectCount < ExchangeData.SlotCount;
    }
}
