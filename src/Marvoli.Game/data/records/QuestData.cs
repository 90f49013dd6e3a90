namespace Marvoli.Game;

/// <summary>The player's progress in one quest of the stage.</summary>
public class QuestData : IReadOnlyData
{
    /// <summary>Takes the place of the order once the quest is claimed, so that the record matches no row again.</summary>
    public const int Claimed = -1;

    public QuestData(int order, BigInteger progress = default, bool received = false)
    {
        QuestOrder = order;
        QvProperty = new(progress);
        ReceviedProperty = new(received);
        Create();
    }

    public int QuestOrder { get; set; }

    /// <summary>The progress. Whoever changes it calls <see cref="Save"/>.</summary>
    public ReactiveProperty<BigInteger> QvProperty { get; }

    public ReactiveProperty<bool> ReceviedProperty { get; }

    public BigInteger QuestValue => QvProperty.Value;

    /// <summary>The reward has been granted while its reveal is still on the screen. It is saved as a claim.</summary>
    public bool RewardPaid { get; set; }

    public bool ReceviedReward => RewardPaid || ReceviedProperty.Value;

    public void Create() => ReceviedProperty.SaveOnChange();

    public virtual object Clone() => new QuestData(QuestOrder, QuestValue, ReceviedReward);

    public void Save() => RecordSaving.Request();
}
