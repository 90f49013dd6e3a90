/*
 * Holds an owned manager's level and spare cards as reactive values, which its two changing
 * methods raise and Clone copies into a new, separately subscribed record.
 */
namespace Marvoli.Game;

/// <summary>A manager that the player owns.</summary>
public sealed class ManagerData : IReadOnlyData
{
    public ManagerData(int idx, int cnt, int lv, DateTime createTime)
    {
        ManagerIdx = idx;
        CreateItemTime = createTime;
        ManagerCntProperty = new(cnt);
        ManagerLvProperty = new(lv);
        Create();
    }

    public int ManagerIdx { get; }
    public DateTime CreateItemTime { get; }
    public ReactiveProperty<int> ManagerLvProperty { get; }

    /// <summary>Spare cards. The first card is the manager itself and is not counted.</summary>
    public ReactiveProperty<int> ManagerCntProperty { get; }

    /// <summary>Reserved for a countdown. Not saved.</summary>
    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    public int ManagerLv => ManagerLvProperty.Value;
    public int ManagerCount => ManagerCntProperty.Value;

    /// <summary>
    /// The constructor calls this, so a new record, a clone included, asks for a save at once.
    /// Later a change of level asks by itself; a change of the card count does not.
    /// </summary>
    public void Create()
    {
        ManagerLvProperty.SaveOnChange();
        RecordSaving.Request();
    }

    public object Clone() => new ManagerData(ManagerIdx, ManagerCount, ManagerLv, CreateItemTime);

    /// <summary>
    /// Without a table row, or at max_level, nothing happens: with a maximum of 10, 9 becomes 10
    /// and 10 stays. No cards are spent here.
    /// </summary>
    public void ManagerLevelUp()
    {
        if (Tables.Get<ManagerBasic>().GetData(ManagerIdx) is { } row && ManagerLv < row.max_level)
            ManagerLvProperty.Value++;
    }

    public void EarnManagerCard(int cnt) => ManagerCntProperty.AddSaturating(cnt);
}
