using System.Globalization;

namespace Marvoli.Game;

/// <summary>A button that shows a price or a reward.</summary>
public sealed class ButtonIconText(Color color) : CandyButton(color)
{
    /// <summary>After a click it stays off until it is shown or filled again.</summary>
    public bool OneClick { get; init; }

    /// <summary>Runs at the next click only.</summary>
    public Action? OnNextClick { get; set; }

    public void SetData(int rewardType, int rewardIdx, BigInteger amount, bool shortCnt = false)
    {
        SetIcon(ProjectUtility.GetRewardIconImg(rewardType, rewardIdx));
        SetCnt(amount, shortCnt);
    }

    public new void SetIcon(Sprite? sprite)
    {
        SetBtnEnable(true);
        base.SetIcon(sprite);
    }

    public void SetCnt(BigInteger amount, bool shortCnt = false) =>
        SetCnt(shortCnt ? Utility.CalculateMoneyToString(amount) : amount.ToString(CultureInfo.InvariantCulture));

    public void SetCnt(string text) => Label.Text = text;

    public void SetBtnEnable(bool value) => Interactable = value;

    public Image GetImage() => Icon;

    public Label GetText() => Label;

    public Button GetBtn() => this;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (OneClick)
            Interactable = true;
    }

    protected override void OnClick()
    {
        var once = OnNextClick;
        OnNextClick = null;
        if (OneClick)
            Interactable = false;
        base.OnClick();
        once?.Invoke();
    }
}
