namespace Marvoli.Game;

/// <summary>
/// One card of a pack. Its back gives its grade away, and the higher that is, the more it makes of being turned.
/// </summary>
public sealed partial class GachaCard : Node
{
    private const string FaceDownState = "Back";
    private const string TurnedWithOthersState = "Selected";

    private ReactiveProperty<int> cardopencount = null!;
    private HashSet<int> BeforeUserGetCardDataList = [];

    public GachaCard()
    {
        Build();
        btn.OnClick(OpenCard);
    }

    public enum CardGrade { Normal = 1, Rare, Unique }

    /// <summary>The card has been turned, and shows a manager whom the player did not have.</summary>
    public event Action<int>? NewcomerTurned;

    public bool IsOpen { get; private set; }
    public ManagerBasicData GetData { get; private set; } = null!;

    private CardGrade Grade =>
        Enum.IsDefined((CardGrade)GetData.manage_grade) ? (CardGrade)GetData.manage_grade : CardGrade.Normal;

    /// <param name="card">The number of turned cards, which all cards of the pack share.</param>
    /// <param name="beforeUserGetCardDataList">The managers who need no introduction, shared likewise.</param>
    public void Set(ManagerBasicData data, ReactiveProperty<int> card, HashSet<int> beforeUserGetCardDataList)
    {
        (GetData, cardopencount, BeforeUserGetCardDataList) = (data, card, beforeUserGetCardDataList);
        IsOpen = false;
        btn.Interactable = true;
        anim.Play(FaceDownState);
        SetCardBG();
    }

    public void OpenCard() => Turn(PressedState(Grade));

    public void SkipCardOpen() => Turn(TurnedWithOthersState);

    private static string PressedState(CardGrade grade) => $"Pressed_{grade}";

    private void SetCardBG()
    {
        BackbgImg.Sprite = Config.GetDynamicImg($"Dynamic_Bg_Card{Grade}");
        BackRareCardEffect.Active = Grade == CardGrade.Rare;
        BackUniqueCardEffect.Active = Grade == CardGrade.Unique;
    }

    private void Turn(string state)
    {
        if (IsOpen)
            return;

        IsOpen = true;
        btn.Interactable = false;
        anim.Play(state);

        bool isNew = BeforeUserGetCardDataList.Add(GetData.manager_idx);
        itemcard.SetData(GetData.manager_idx, isNew);
        cardopencount.Value++;
        if (isNew)
            NewcomerTurned?.Invoke(GetData.manager_idx);
    }

    private void OnFaceUp()
    {
        if (Grade == CardGrade.Unique)
            UniqueParticleEffect.Play();
        if (Grade != CardGrade.Normal)
            RareParticleEffect.Play();
        SoundPlayer.Instance.PlaySound(Grade switch
        {
            CardGrade.Unique => "card_unique",
            CardGrade.Rare => "card_rare",
            _ => "card_turn",
        });
    }
}
