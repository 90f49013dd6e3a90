namespace Marvoli.Game;

/// <summary>
/// An offer tile that can show that it is chosen. That of the free mileage offer is dimmed while the offer waits.
/// </summary>
public sealed class ItemCardExchange : ReviseItemCardExchange
{
    private readonly Node SelectFrame;
    private readonly Label AdTimeText = Kit.Title("", 44);

    public ItemCardExchange(Theme theme, ManagerExchangeData managerdata) : base(theme, managerdata)
    {
        SelectFrame = Insert(0, new Box(Palette.Go, 42).Fill(-10).Inactive());
        AdDim = Add(new Box(Palette.Dim, 32).Fill().With(AdTimeText).Inactive());
        if (ExchangeSysytem.IsFreeMileage(managerdata.idx))
            Own(Sys.Data.ExchangeData.ExchangeAdProperty.Subscribe(UpdateTime));
    }

    public Node AdDim { get; }

    public void SelectFrameToggle(bool istoggle) => SelectFrame.Active = istoggle;

    private void UpdateTime(int remainTime)
    {
        Interactable = remainTime <= 0;
        AdDim.Active = !Interactable;
        if (AdDim.Active)
            AdTimeText.Text = Utility.GetTimeStringFormattingShort(remainTime);
    }
}
