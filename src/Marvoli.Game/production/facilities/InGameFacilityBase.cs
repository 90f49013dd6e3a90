namespace Marvoli.Game;

/// <summary>
/// A machine of the line. It mirrors one facility record: it works out its value and cycle from the level, the
/// multipliers and fever, seats the managers, and knows whether it runs by itself.
/// </summary>
public abstract partial class InGameFacilityBase : Node
{
    protected InGameFacilityBase() => this.With(facilityUITrans, ManagerRootTrans);

    /// <summary>Raised when <see cref="ObjectValue"/> changes and when the facility is built or gains a slot.</summary>
    public event Action? OnFacilityOVChanged;

    public int FacilityIndex { get; protected set; }
    public int FacilityFloor { get; protected set; }
    public int Level { get; protected set; }

    /// <summary>What a toy gains here, multipliers included. For the claw, what one load can carry.</summary>
    public BigInteger ObjectValue { get; protected set; }

    public bool Auto { get; private set; }
    public bool IsOpen { get; protected set; }

    /// <summary>Where the facility widget hangs.</summary>
    public Node facilityUITrans { get; } = new();

    public InGameFacilityUI? facilityUI { get; private set; }

    /// <summary>The seconds of one cycle at this level, before fever and game speed.</summary>
    protected float productTimeBase { get; set; }

    protected float feverValue { get; private set; } = 1;
    protected float gameSpeedMultiValue { get; private set; } = 1;

    /// <summary>The speed at which an animation of one second lasts one cycle.</summary>
    protected float CycleSpeed => GetTotalProductTime() is > 0 and var cycle ? 1 / cycle : 1;

    protected FacilityData? Record => Sys.Data.StageData.GetFacility(FacilityIndex);

    private FacilityBasicData? Basic => Tables.Get<FacilityBasic>().GetData(FacilityIndex);
    private FacilityStageData? Row => Sys.Data.StageData.FloorRow(FacilityFloor);

    public virtual void Init(int idx, int floor)
    {
        FacilityIndex = idx;
        FacilityFloor = floor;
        if (Row is { } row)
            MaxSlot = row.slot_condition_idx1 == NoCondition ? 1 : row.slot_condition_idx2 == NoCondition ? 2 : Config.Slot_MAX;

        WatchSpeed();
        if (Record is { } record)
        {
            WatchRecord(record);
            OpenEarnedSlots();
            record.SlotCountProperty.Subscribe(UpdateSlot).AddTo(this);
        }

        if (IsOpen)
            ShowFacilityUI();
        SubscribeBuff();
        CalculateValues();
    }

    public float GetTotalProductTime() => GetUnhurriedProductTime() / feverValue;

    /// <summary>The seconds of one cycle as if no fever ran.</summary>
    public float GetUnhurriedProductTime() => productTimeBase * gameSpeedMultiValue;

    public virtual void CalculateValues()
    {
        var previous = ObjectValue;
        if (Tables.Get<FacilityUpgrade>().GetUpgradeData(FacilityIndex, Level) is { } entry)
        {
            productTimeBase = entry.ProductTime;
            ObjectValue = entry.ObjectValue * WholePart(Sys.Buffs.GetValueByFacilityIdx(FacilityIndex));
        }

        if (ObjectValue != previous)
        {
            ShowValues();
            RaiseValueChanged();
        }
        OnChangedProductTime();
    }

    public virtual void SetAuto(bool value)
    {
        Auto = value;
        facilityUI?.SetAuto(value);
    }

    public void PlayAutoEffect(bool value) => facilityUI?.PlayAutoEffect(value);

    /// <summary>Brings the floating widgets along after the machine has moved.</summary>
    public virtual void UpdatePos() => facilityUI?.Init(facilityUITrans);

    public Node GetUIUpgradeBtnPos() => facilityUI?.UpgradeBtn ?? facilityUITrans;

    public void ShowFacilityUI()
    {
        if (facilityUI is not null || Sys.Root.CurInGameType == InGameType.Select)
            return;

        Sys.UI.LoadFloatingUI<InGameFacilityUI>(widget =>
        {
            facilityUI = widget;
            widget.Init(facilityUITrans);
            widget.SetFacilityIdx(FacilityIndex);
            widget.SetAuto(Auto);
            ShowValues();
            if (FacilityFloor == Config.StartFloor)
                widget.UpgradeBtn.AsTutorialTarget(TutorialIdent.FacilityStartUpgradeBtn);
            widget.BringToFront();
        });
    }

    /// <summary>Multipliers count in whole numbers: 1.9 is 1. A product of several can pass any fixed-size integer.</summary>
    protected static BigInteger WholePart(float multiplier) => new(Math.Min(multiplier, float.MaxValue));

    /// <summary>Follows fever and the game speed.</summary>
    protected void WatchSpeed()
    {
        Sys.Fever.FeverTime.Subscribe(on =>
        {
            feverValue = on ? Sys.Fever.FeverValue : 1;
            SetAuto(on || MeetsAutomationRule());
            OnFeverTime(on);
        }).AddTo(this);

        Sys.InGame.GetInGame<InGameTycoon>()?.GameSpeedMultiValue.Subscribe(factor =>
        {
            gameSpeedMultiValue = factor;
            OnGameSpeedChange();
        }).AddTo(this);
    }

    /// <summary>Follows a record's level and seats.</summary>
    protected void WatchRecord(FacilityData record)
    {
        IsOpen = record.IsOpend;
        Level = record.Level;
        record.LevelProperty.Skip(1).Subscribe(level =>
        {
            Level = level;
            OnChangeLevel();
        }).AddTo(this);
        WatchSeats(record);
    }

    protected virtual void SubscribeBuff() => Sys.Buffs.Changed.Where(Concerns).Subscribe(_ => CalculateValues()).AddTo(this);

    protected virtual void OnChangeLevel()
    {
        var previous = ObjectValue;
        CalculateValues();
        Sys.Effects.Play<FacilityUpgradeEffect>(WorldPosition);

        Tables.Get<FacilityUpgrade>().GetLimitLevel(Level, out int lastGrade, out _);
        if (lastGrade == Level)
            CelebrateGrade(previous);

        PresentEarnedSlots();
        facilityUI?.OnUpdateLv(Level);

        // In an event the managers that automation asks for rise with the level.
        if (Sys.InEvent)
            ApplyAutomationRule();
    }

    protected virtual void OnFeverTime(bool on) => OnGameSpeedChange();

    protected virtual void OnGameSpeedChange()
    {
        ShowCycleTime();
        OnChangedProductTime();
    }

    /// <summary>The cycle may have a new length.</summary>
    protected virtual void OnChangedProductTime()
    {
    }

    protected void RaiseValueChanged() => OnFacilityOVChanged?.Invoke();

    protected void ShowValues()
    {
        facilityUI?.UpdateValue(ObjectValue);
        ShowCycleTime();
    }

    private void ShowCycleTime() => facilityUI?.UpdateTime(FormattableString.Invariant($"{GetTotalProductTime():F2}s"));

    private bool Concerns(BuffSystem.BuffInfo buff) =>
        buff.BuffType == BuffSystem.BuffType.Boost
        || buff.TargetIdx == FacilityIndex
        && (buff.BuffType == BuffSystem.BuffType.Manager || buff.TargetType == BuffSystem.BuffTarget.FacilityObjectValue);

    private void CelebrateGrade(BigInteger previousValue)
    {
        var curve = Tables.Get<FacilityUpgrade>();
        string multiplier = "";
        if (curve.GetData(Level, curve.GetStageByGameType()) is { } grade)
        {
            multiplier = $"x{grade.value_grade_bonus / TableUnits.Thousandths}";
            int bonus = Define.Get("facility_upgrade_reward_button_count");
            ProjectUtility.PlayGoodsEffect(
                ScreenPosition, (int)Config.RewardType.Currency, (int)Sys.User.MaterialID, bonus, isCenterStart: false);
        }
        facilityUI?.StartProduction(previousValue, ObjectValue, multiplier);
    }
}
