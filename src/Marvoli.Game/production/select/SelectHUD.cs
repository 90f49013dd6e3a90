namespace Marvoli.Game;

/// <summary>The only bar of the toy-design game: the money that the sale flies to.</summary>
[UIPath("UI/Page/SelectHUD", hud: true)]
public sealed class SelectHUD : UIBase
{
    private Label MoneyText = null!;

    public HUDType[] HudType { get; } = [HUDType.All, HUDType.OnlyTop];

    /// <summary>Where a currency's icon flies to. Only money has a place.</summary>
    public Vector2 GetHUDWorldPos(int idx) => idx == (int)Config.CurrencyID.Money ? MoneyText.ScreenPosition : Vector2.Zero;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        Watch(Sys.Data.Money, money => MoneyText.Text = Utility.CalculateMoneyToString(money));
    }

    protected override Node Build(Theme theme) =>
        Kit.Plate(theme.Panel, Box.Round).Sized(360, 84).Dock(Anchors.TopLeft, 22, -24).With(
            Kit.Icon(Config.GetCurrencyImg(Config.CurrencyID.Money), 76).Dock(Anchors.Left, 6),
            MoneyText = Kit.Text("", 42).Dock(Anchors.Right, -32));
}
