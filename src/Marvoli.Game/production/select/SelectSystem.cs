namespace Marvoli.Game;

/// <summary>The countdown of a pick in the toy-design game, and the design that comes out of it.</summary>
public sealed class SelectSystem
{
    private const int SecondsToPick = 10;

    private readonly SecondTicker ticker = new();

    public string? ResultProductName { get; private set; }

    /// <summary>A pick is waiting to be made.</summary>
    public bool IsSelect { get; private set; }

    public ReactiveProperty<int> RemainSelectTime { get; } = new();

    public void OpenSelectPopup()
    {
        IsSelect = true;
        RemainSelectTime.Value = SecondsToPick;
    }

    public void CloseSelectPopup()
    {
        IsSelect = false;
        RemainSelectTime.Value = 0;
    }

    public void Update()
    {
        if (IsSelect && RemainSelectTime.Value > 0 && ticker.Tick())
            RemainSelectTime.Value--;
    }

    public void SetSelectProductResult(string productname)
    {
        Sys.Data.SelectProductResult = ResultProductName = productname;
        Sys.User.Save(false);
    }
}
