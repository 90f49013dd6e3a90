namespace Marvoli.Game;

/// <summary>The player's state of one facility of the current stage.</summary>
public sealed class FacilityData(
    int idx,
    bool opend,
    int slotCnt = 1,
    int lv = 1,
    int manager1 = FacilityData.EmptySeat,
    int manager2 = FacilityData.EmptySeat,
    int manager3 = FacilityData.EmptySeat) : IReadOnlyData
{
    public const int EmptySeat = -1;
    public const int SeatCount = 3;

    public int FacilityIndex { get; private set; } = idx;

    public ReactiveProperty<bool> OpenProperty { get; } = new(opend);
    public ReactiveProperty<int> SlotCountProperty { get; } = new(slotCnt);
    public ReactiveProperty<int> LevelProperty { get; } = new(lv);
    public ReactiveProperty<int> Manager1Property { get; } = new(manager1);
    public ReactiveProperty<int> Manager2Property { get; } = new(manager2);
    public ReactiveProperty<int> Manager3Property { get; } = new(manager3);

    /// <summary>Whether the facility runs by itself. The automation rules work it out; it is not saved.</summary>
    public ReactiveProperty<bool> AutoProperty { get; } = new();

    public bool IsOpend => OpenProperty.Value;
    public int SlotCount => SlotCountProperty.Value;
    public int Level => LevelProperty.Value;
    public int Manager1 => Manager1Property.Value;
    public int Manager2 => Manager2Property.Value;
    public int Manager3 => Manager3Property.Value;

    /// <summary>The seat of an index from 0.</summary>
    public ReactiveProperty<int> Seat(int seat) => seat switch
    {
        0 => Manager1Property,
        1 => Manager2Property,
        _ => Manager3Property,
    };

    public int GetManagerIdx(int seat) => Seat(seat).Value;

    public object Clone() => new FacilityData(FacilityIndex, IsOpend, SlotCount, Level, Manager1, Manager2, Manager3);

    public void SetIdx(int index) => FacilityIndex = index;

    public void SetOpend(bool value) => OpenProperty.Value = value;

    public void AddSlotCount() => Change(SlotCountProperty, SlotCount + 1);

    /// <summary>Takes the new level, not the number of levels gained.</summary>
    public void IncreaseLevel(int level) => Change(LevelProperty, level);

    public void EquipManager(int seat, int manager) => Change(Seat(seat), manager);

    public void UnEquipManager(int seat) => Change(Seat(seat), EmptySeat);

    public void Save() => RecordSaving.Request();

    private void Change(ReactiveProperty<int> property, int value)
    {
        property.Value = value;
        Save();
    }
}
