namespace Marvoli.Game;

/// <summary>Opens a card pack. The cards are granted before any is shown, so leaving at any moment keeps them.</summary>
[UIPath("UI/Popup/PopupGacha")]
public sealed partial class PopupGacha : UIBase
{
    private const int MostCardsRevealed = 10;
    private const float RevealDelay = 0.25f;

    /// <summary>Lets a card finish turning before its manager takes the screen.</summary>
    private const float IntroductionDelay = 0.9f;

    private readonly ReactiveProperty<int> CardOpencount = new();
    private readonly Queue<int> newcomers = [];
    private readonly List<ManagerBasicData> ResultCardData = [];
    private HashSet<int> BeforeUserGetCardDataList = [];
    private PackDraw draw = null!;
    private OpenType OpenGachaType;
    private int reward_type;
    private bool IsOnlyRecive, IsGoodEffect;
    private Routine? nextStep;

    /// <summary>The look of the pack.</summary>
    public enum OpenType { Quest, Normal, Exchange, Shop }

    public enum CardPackState { Show, Idle, Open, End }

    /// <summary>Closed, face-down cards on the table, or the results.</summary>
    public CardPackState State { get; private set; }

    /// <summary>The cards of this opening, in the order of their draw.</summary>
    public IReadOnlyList<ManagerBasicData> SelectCardData { get; private set; } = [];

    /// <summary>
    /// A new manager is being introduced, and the cards wait. The buttons beneath them keep out of sight meanwhile. The
    /// cards stay on the table while their card turns and the introduction springs in over them, dimmed; only once it
    /// covers them do they go, or they would show through its backdrop.
    /// </summary>
    public bool IsNewCard
    {
        get;
        private set
        {
            Body.InputLocked = field = value;
            controls.Alpha = value ? 0 : 1;
            if (!value)
                tableTop.Alpha = 1;
        }
    }

    /// <summary>The cards on the table.</summary>
    public IEnumerable<GachaCard> Cards => cards.Where(card => card.Active);

    /// <param name="type">
    /// The kind of reward whose icon flies to the HUD, if <paramref name="_isGoodEffect"/> asks for that.
    /// </param>
    /// <param name="idx">The draw group, or the manager.</param>
    /// <param name="value">The number of cards.</param>
    /// <param name="isRetry">Doubles the pack just opened: the results list both sets, and offer no further double.</param>
    public void Set(
        OpenType gachatype, int type, int idx, int value, CardOpenType opentype, bool _isGoodEffect,
        int _Guarantee_grade = PackDraw.NoGuarantee, int _Gurantee_type = CardPool.AnyType, string SelectCardSkin = "",
        IReadOnlyList<int>? selectcards = null, bool isRetry = false)
    {
        ClearGacha();
        (OpenGachaType, reward_type, IsGoodEffect) = (gachatype, type, _isGoodEffect);
        IsOnlyRecive = isRetry || gachatype == OpenType.Exchange;
        draw = new PackDraw(opentype, idx, value)
        {
            Guarantee_grade = _Guarantee_grade,
            Gurantee_type = _Gurantee_type,
            MultiSelectCards = selectcards ?? [],
        };
        if (!isRetry)
            ResultCardData.Clear();

        FrontAdText.Active = Sys.Quests.IsActiveAdFront && !Sys.Shop.VIP;
        ReddotCount.Text = $"{value}";
        Dress(SelectCardSkin);
        CardSetReward();
        nextStep = After(RevealDelay, Reveal);
    }

    /// <summary>Turns every card that is still face down.</summary>
    public void SkipClick()
    {
        show.Play(OpenState(Cards.Count()), normalizedTime: 1);
        packSkeleton.Animator.Play(CardPack.OpenState, normalizedTime: 1);
        if (SelectCardData.Count == 1)
            CardOne.OpenCard();
        else
            SkipCardGacha(Cards);
    }

    protected override void OnCreate()
    {
        cardopen_btn.OnClick(Reveal);
        TurnAll_btn.OnClick(SkipClick);
        Skip_btn.OnClick(ResultCard);
        ClicktoContinue.OnClick(ResultCard);
        BaseReward_btn.OnClick(AdwillShowup);
        AdReward_btn.OnClick(AdReward);
        VipReward_btn.OnClick(VipReward);
        ShopRetry.OnClick(ShopRetryReward);
        GoVip_btn.OnRefreshVipCheck = VipCheck;
        CardOpencount.Where(turned => turned > 0).Subscribe(_ => resultbtnopen()).AddTo(this);
        foreach (var card in cards)
            card.NewcomerTurned += Introduce;
    }

    private static string OpenState(int count) => $"Open_0{count}";

    private void SkipCardGacha(IEnumerable<GachaCard> dealt)
    {
        dimmer.Play(DimmedState);
        foreach (var card in dealt)
            card.SkipCardOpen();
    }

    private void ClearGacha()
    {
        nextStep?.Stop();
        newcomers.Clear();
        IsNewCard = false;
        CardOpencount.Value = 0;
        State = CardPackState.Idle;

        CardPositionobj.Active = cardopen_btn.Interactable = true;
        resultobj.Active = Skip_btn.Active = TurnAll_btn.Active = ClicktoContinue.Active = false;
        foreach (var card in cards)
            card.Active = false;
        packSkeleton.Animator.Play(CardPack.IdleState);
        show.Play(ShowState);
    }

    private void Dress(string chosenSkin)
    {
        var sold = Tables.Get<ShopCardpack>().DataList.FirstOrDefault(row => row.random_card_idx == draw.card_idx);
        packSkeleton.Wear(OpenGachaType switch
        {
            OpenType.Quest => CardPack.QuestSkin,
            OpenType.Normal or OpenType.Exchange when chosenSkin != "" => chosenSkin,
            OpenType.Exchange => CardPack.RareSkin,
            _ => sold?.resource_prefeb,
        });
        CardPackName.Saying(OpenGachaType switch
        {
            OpenType.Exchange => "str_gacha_title_exchange",
            OpenType.Shop or OpenType.Normal when sold is not null => sold.name,
            _ => "str_gacha_title_quest",
        });
    }

    private void CardSetReward()
    {
        SelectCardData = draw.Choose();
        ResultCardData.AddRange(SelectCardData);
        BeforeUserGetCardDataList = [.. Sys.Data.ManagerData.Select(manager => manager.ManagerIdx)];
        foreach (var card in SelectCardData)
            Sys.User.SetReward(Config.RewardType.Manager, card.manager_idx, 1);
    }

    private void Reveal()
    {
        nextStep?.Stop();
        SetRewarCarddValue(SelectCardData.Count);
    }

    /// <summary>
    /// Tears the pack open and deals its cards face down. An empty or overfull pack goes straight to its results.
    /// </summary>
    private void SetRewarCarddValue(int count)
    {
        cardopen_btn.Interactable = false;
        if (count is < 1 or > MostCardsRevealed)
        {
            ResultCard();
            return;
        }

        State = CardPackState.Open;
        foreach (var (index, manager) in SelectCardData.Index())
        {
            cards[index].Active = true;
            cards[index].Set(manager, CardOpencount, BeforeUserGetCardDataList);
        }

        OpenSkipbtn();
        packSkeleton.Animator.Play(CardPack.OpenState);
        show.Play(OpenState(count));
        SoundPlayer.Instance.PlaySound("pack_shake");
    }

    private void OpenSkipbtn() => Skip_btn.Active = TurnAll_btn.Active = true;

    private void resultbtnopen()
    {
        if (CardOpencount.Value < SelectCardData.Count)
            return;

        Skip_btn.Active = TurnAll_btn.Active = false;
        ClicktoContinue.Active = true;
    }

    private void Introduce(int managerIdx)
    {
        newcomers.Enqueue(managerIdx);
        if (IsNewCard)
            return;

        IsNewCard = true;
        nextStep = After(IntroductionDelay, IntroduceNext);
    }

    private void IntroduceNext()
    {
        if (IsOpen && newcomers.TryDequeue(out int managerIdx))
            PopupNewManager.Open(managerIdx, onShown: () => tableTop.Alpha = 0, onClose: IntroduceNext);
        else
            IsNewCard = false;
    }
}
