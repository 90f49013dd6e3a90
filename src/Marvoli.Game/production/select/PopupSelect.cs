namespace Marvoli.Game;

/// <summary>Offers two parts for the toy, three times over, and then sells the finished toy.</summary>
[UIPath("UI/Popup/PopupSelect")]
public sealed partial class PopupSelect : UIBase
{
    private const int Left = 1;
    private const int Right = 2;
    private const int CountDownFrom = 3;

    /// <summary>From the middle of the claw down to the top of the sale's dialog.</summary>
    private const float SaleDrop = 250;

    /// <summary>The side that was taken at each pick so far.</summary>
    private readonly List<int> SelectParts = [];

    private SelectProduct? product;

    public PopupSelect() => DontCloseInteraction = true;

    public enum PopupStatus { None, Select, Sell }

    public SelectStatus CurrentStatus { get; private set; }

    /// <summary>What the popup is waiting for. Nothing, from the moment it has been answered.</summary>
    public PopupStatus popupstatus { get; private set; }

    private static SelectGameTycoon? Mode => Sys.InGame.GetInGame<SelectGameTycoon>();

    private int PickNumber => (int)CurrentStatus + 1;

    /// <param name="order">The machine that the toy is in, which then decides the pick.</param>
    public void SelectInit(PopupStatus what, SelectStatus status, int order = -1)
    {
        popupstatus = what;
        CurrentStatus = order switch { 0 => SelectStatus.Facility1, 1 => SelectStatus.Facility2, _ => status };

        // The second half of a double click must not land on a card that is sliding in beneath it.
        Body.InputLocked = true;
        OnUIShowAfter = () => Body.InputLocked = false;
        SelectObj.Active = what == PopupStatus.Select;
        BuyObj.Active = what == PopupStatus.Sell;
        if (what == PopupStatus.Select)
            OfferParts();
        else
            OfferSale();
    }

    /// <summary>Takes the toy that the first pick has called for, and gives it that part.</summary>
    public void SetProudct(SelectProduct toy)
    {
        product = toy;
        Dress();
    }

    public Node? GetProductTr() => product?.GetImgTrns();

    protected override void OnCreate()
    {
        LeftSelectBtn.OnClick(OnClickLeftBtn);
        RightSelectBtn.OnClick(OnClickRightBtn);
        SellBtn.OnClick(OnClickSellBtn);
        Sys.Select.RemainSelectTime.Subscribe(UpdateSelectTime).AddTo(this);
    }

    // The camera is still drawing back when the sale opens, so the dialog keeps its place below the claw.
    protected override void OnLateUpdate()
    {
        if (BuyObj.Active && Mode?.curInGameStage?.SelectfacilityEnd is { } claw)
            BuyObj.Position = new Vector2(0, Math.Max(SheetMargin, claw.ScreenPosition.Y - SaleDrop - BuyObj.Height));
    }

    private void OfferParts()
    {
        Sys.Select.OpenSelectPopup();
        PartsSelectText.Saying($"str_minigame_parts_{PickNumber}");
        var shape = CurrentStatus == SelectStatus.Facility1
            ? Config.GetSelectToyPartsImg($"minigame_parts_1_{SelectParts[0]}")
            : null;
        foreach (var (side, card) in new[] { (Left, leftCard), (Right, rightCard) })
            card.Show(Config.GetSelectToyPartsImg(IconName(side)), $"str_minigame_name_{PickNumber}_{side}", wornBy: shape);
        foreach (var (pick, dot) in stepDots.Index())
            dot.Color = pick < PickNumber ? Theme.Accent : Theme.Well;
    }

    private void OfferSale()
    {
        SellResultProductImg.Sprite = Config.GetSelectToyPartsImg(Sys.Select.ResultProductName ?? ToySprites.DefaultDesign);
        SellBtn.Label.Text = Utility.CalculateMoneyToString(Define.Get("minigame_reward_coin"));
        SoundPlayer.Instance.PlaySound("reward");
    }

    private string IconName(int side) =>
        $"minigame_parts_{(CurrentStatus == SelectStatus.Facility1 ? "icon_" : "")}{PickNumber}_{side}";

    private string PartName(int side) =>
        $"minigame_parts_{PickNumber}_{side}{(CurrentStatus == SelectStatus.Facility2 ? "_new" : "")}";

    private void UpdateSelectTime(int time)
    {
        CountDownText.Active = time is > 0 and <= CountDownFrom;
        CountDownText.Text = $"{time}";
        if (CountDownText.Active)
        {
            CountDownText.Punch(0.5f);
            SoundPlayer.Instance.PlaySound("spin_tick");
        }
        else if (time <= 0 && Sys.Select.IsSelect)
        {
            RandomSelect();
        }
    }

    private bool TakeAnswer(PopupStatus what)
    {
        if (popupstatus != what)
            return false;

        popupstatus = PopupStatus.None;
        Hide();
        return true;
    }

    private void OnClickLeftBtn() => Pick(Left);

    private void OnClickRightBtn() => Pick(Right);

    private void RandomSelect() => Pick(Rng.Game.Range(Left, Right + 1));

    private void Pick(int side)
    {
        if (!TakeAnswer(PopupStatus.Select))
            return;

        Sys.Select.CloseSelectPopup();
        SoundPlayer.Instance.PlaySound("pick");
        SelectParts.Add(side);
        if (product is null)
        {
            Mode?.CreateProduct();
        }
        else
        {
            product.GotoOutSlot(0);
            Dress();
        }

        if (CurrentStatus == SelectStatus.Facility2)
            ProdcutResultSave();
    }

    private void Dress()
    {
        product?.SelectChangeImg(CurrentStatus, PartName(SelectParts[^1]));
        if (GetProductTr() is { } toy)
            Mode?.Follow(toy);
    }

    private void ProdcutResultSave() => Sys.Select.SetSelectProductResult($"minigame_result_{string.Concat(SelectParts)}");

    private void OnClickSellBtn()
    {
        if (!TakeAnswer(PopupStatus.Sell))
            return;

        ProjectUtility.PlayGoodsEffect(
            Screen.Center, (int)Config.RewardType.Currency, (int)Config.CurrencyID.Money, Define.Get("minigame_reward_coin"),
            OnEnd: () => Sys.UI.OpenUI<PopupPartsSelectEnd>());
    }
}
