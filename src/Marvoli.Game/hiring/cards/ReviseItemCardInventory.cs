namespace Marvoli.Game;

/// <summary>A candidate for hire or a result of the exchange. It follows its manager for as long as it is shown.</summary>
public sealed class ReviseItemCardInventory : CardCell
{
    private readonly CompositeDisposable disposables = [];

    /// <param name="counted">Adds the number of equal results that the cell stands for.</param>
    public ReviseItemCardInventory(bool counted = false)
    {
        Own(disposables);
        CountText = Add(Kit.Title("", 64).Pivoted(Anchors.Right).At(130, -84));
        CountText.Active = counted;
    }

    public Label CountText { get; }
    public int ResultCount { get; private set; } = 1;

    /// <summary>Shows a manager or a material offer. Answers whether the player owns that manager.</summary>
    /// <param name="_onLevelupCallback">Runs with the manager's present level, and with every later one.</param>
    public bool SetData(int _managerIdx, Action? _onLevelupCallback = null)
    {
        disposables.Clear();
        var owned = Roster.Owned(_managerIdx);
        bool isManager = ShowFace(_managerIdx, isNew: owned is null);
        ShowCount(1);
        if (!isManager)
            return false;

        if (owned is null)
        {
            sliderCnt.Active = StarBgObj.Active = false;
            disposables.Add(Sys.Data.ManagerData.ObserveAdd()
                .Where(joined => joined.ManagerIdx == _managerIdx)
                .Subscribe(_ => SetData(_managerIdx)));
            return false;
        }

        disposables.Add(owned.ManagerLvProperty.Subscribe(level =>
        {
            UpdateLv(level);
            _onLevelupCallback?.Invoke();
        }));
        disposables.Add(owned.ManagerCntProperty.Subscribe(cards => UpdateSlider(cards, CardsForNextLevel(owned))));
        return true;
    }

    public void ResultAddCount(int results = 1) => ShowCount(ResultCount + results);

    protected override void OnDisable() => disposables.Clear();

    private void ShowCount(int results)
    {
        ResultCount = results;
        int amount = ExchangeSysytem.IsMaterial(managerIdx) ? ExchangeSysytem.MaterialOf(managerIdx, results) : results;
        CountText.Text = $"x{amount}";
    }
}
