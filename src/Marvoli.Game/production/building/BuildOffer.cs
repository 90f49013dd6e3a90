namespace Marvoli.Game;

/// <summary>The next way in which the line can grow: a facility has to reach a level, and then it costs money.</summary>
/// <param name="Row">The floor that is built, or that gets the slot.</param>
/// <param name="Condition">The facility whose level counts.</param>
public abstract record BuildOffer(FacilityStageData Row, FacilityData Condition, int ConditionLevel, BigInteger Price)
{
    public bool IsUnlocked => Condition.Level >= ConditionLevel;

    public float Progress => IsUnlocked ? 1 : Condition.Level / (float)ConditionLevel;

    public bool CanBuy => IsUnlocked && Sys.Data.Money.Value >= Price;

    /// <summary>Fires at once, and whenever the level or the money that it waits for changes.</summary>
    public Observable<Unit> Changed => Condition.LevelProperty.CombineLatest(Sys.Data.Money, (_, _) => Unit.Default);

    /// <summary>What the shortcut toast calls this: a facility's slot count, or a new floor.</summary>
    protected abstract int ToastSlot { get; }

    /// <summary>Whether this is still the next step of the stage being played.</summary>
    protected abstract bool IsCurrent { get; }

    /// <summary>Tells the player that this has become affordable, unless a tutorial or the toy designer is running.</summary>
    public void Announce()
    {
        if (!Sys.Tutorial.IsActive() && Sys.Root.CurInGameType != InGameType.Select)
            ProjectUtility.CloseActionNotiSequence(Row.facility_idx, ToastSlot);
    }

    /// <summary>Answers a tap on a price that cannot be paid yet with what is missing: a level, or so many coins.</summary>
    public void SayWhatIsMissing() => PopupToastmessage.Open(IsUnlocked
        ? Localize.Format("str_toast_build_short", Utility.CalculateMoneyToString(Price - Sys.Data.Money.Value))
        : Localize.Format("str_build_condition_desc", FieldLook.NameOf(Condition.FacilityIndex), ConditionLevel));

    /// <summary>Pays and builds. A popup can stand between the tap and this, so everything is checked again.</summary>
    public void Buy()
    {
        if (!IsCurrent)
            return;

        if (!CanBuy)
        {
            PopupToastmessage.Open("str_toast_build_not_paid");
            return;
        }

        Sys.User.SetReward(Config.CurrencyID.Money, -Price);
        Open();
    }

    protected abstract void Open();
}
