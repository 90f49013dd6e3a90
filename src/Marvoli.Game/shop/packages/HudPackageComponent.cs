/*
 * Shows one running offer as a button on the left bar. Set paints the badge and picture from the
 * offer's table row, then follows the offer's remaining time and purchase count through
 * subscriptions. A tap opens PopupPackage for the same id. When the time drops below zero or the
 * count becomes BoughtOut, Withdraw hides the button and has HUDLeft refresh.
 */
namespace Marvoli.Game;

/// <summary>An offer's button on the left bar, with its worth and the time it has left.</summary>
public sealed class HudPackageComponent : Node
{
    private readonly CompositeDisposable disposables = [];
    private readonly Image icon;
    private readonly Label EfficiencyText;
    private readonly Label TimeText;

    public HudPackageComponent() => this.Sized(HudKit.SideButtonSize, 116).With(
        Shoppackage = Kit.Tappable(
            icon = Kit.Icon(size: HudKit.SideButtonSize).At(0, 10).Swaying(4, 1.6f),
            EfficiencyText = Kit.Title("", 30).Colored(Palette.Gold).Pin(Anchors.TopRight, -16, -10).Rotated(-10),
            Kit.Plate(Palette.Paper, Box.Round).Sized(116, 38).Pin(Anchors.Bottom, 0, 10)
                .With(TimeText = Kit.Text(size: 21).Sized(98, 0))
        ).Fill());

    public Button Shoppackage { get; }

    public int packageidx { get; private set; }

    public void Set(PackageData data)
    {
        // A reused button must stop listening to its previous offer, or that offer's end would
        // hide the new one.
        disposables.Clear();
        packageidx = data.PackageIdx;
        if (data.Row is { } row)
        {
            EfficiencyText.Text = $"X{row.display_value}";
            // Grade 5 gives picture 02 and grade 6 gives 03, while 1, 4 and any unlisted grade
            // fall back to 01.
            icon.Sprite = Config.GetDynamicImg(row.resource_grade switch
            {
                2 or 5 => "Dynamic_Btn_Package_02",
                3 or 6 => "Dynamic_Btn_Package_03",
                _ => "Dynamic_Btn_Package_01",
            });
        }

        data.RemainTimeProperty.Subscribe(UpdateTime).AddTo(disposables);
        data.BuyCntProperty.Subscribe(UpdateBuyCnt).AddTo(disposables);
    }

    protected override void OnCreate()
    {
        Own(disposables);
        Shoppackage.OnClick(Onclickbtn);
    }

    private void Onclickbtn() => PopupPackage.Open(packageidx);

    private void UpdateTime(int remainTime)
    {
        TimeText.Text = Utility.GetTimeStringFormattingShort(remainTime);
        // Zero still counts as running; only a negative time withdraws the offer.
        if (remainTime < 0)
            Withdraw();
    }

    private void UpdateBuyCnt(int buyCnt)
    {
        if (buyCnt == PackageData.BoughtOut)
            Withdraw();
    }

    /// <summary>Leaves the bar, which fills the place with the next live offer.</summary>
    private void Withdraw()
    {
        // Cleared before the bar is told: if UpdatePackage sets this button again, clearing
        // afterwards would cut the new offer's subscriptions.
        disposables.Clear();
        Active = false;
        Sys.UI.GetUI<HUDLeft>()?.UpdatePackage();
    }
}
