namespace Marvoli.Game;

/// <summary>The card on the building site. It waits for a level, then for the money, and then builds the next floor.</summary>
[UIPath("UI/InGame/FacilityAddUI")]
public sealed partial class InGameFacilityAddUI : InGameFloatingUI
{
    private readonly SerialDisposable watch = new();
    private FloorOffer? offer;

    public InGameFacilityAddUI()
    {
        TrackingPos = true;
        Own(watch);
        Build();
    }

    public enum State { None, ConditionLevel, ConditionGold, ConditionComplete }

    /// <summary>What the info button does.</summary>
    public Action? OnClick { get; set; }

    public State CurState { get; private set; }

    /// <summary>Moves to the site and starts over for the floor that is next now.</summary>
    public override void Init(Node parent)
    {
        base.Init(parent);
        watch.Disposable = null;
        CurState = State.None;
        if ((offer = FloorOffer.Next()) is not { } floor)
            return;

        nameText.Saying(FieldLook.Basic(floor.Row.facility_idx)?.name ?? "");
        nextFacilityIcon.Sprite = FieldLook.IconOf(floor.Row.facility_idx);
        conditionFacilityIcon.Sprite = FieldLook.IconOf(floor.Condition.FacilityIndex);
        BuildBtn.Label.Text = Utility.CalculateMoneyToString(floor.Price);
        watch.Disposable = floor.Changed.Subscribe(_ => Refresh(floor));
    }

    public void OnClickOpenFacility()
    {
        if (offer is { CanBuy: true })
            PopupNewFacility.Open(offer);
        else
            offer?.SayWhatIsMissing();
    }

    public void OnClickInfo() => OnClick?.Invoke();

    public void ChangeState(State state)
    {
        if (state == CurState)
            return;

        CurState = state;
        if (state == State.None)
            return;

        progress.Active = state == State.ConditionLevel;
        build.Active = !progress.Active;
        // A price that cannot be paid yet looks locked, and says what is missing when tapped.
        BuildBtn.LooksLocked = state != State.ConditionComplete;
        buildAni.Play(BuildBtn.LooksLocked ? "Idle" : "Ready");
    }

    private void Refresh(FloorOffer floor)
    {
        ChangeState(floor.CanBuy ? State.ConditionComplete : floor.IsUnlocked ? State.ConditionGold : State.ConditionLevel);
        if (CurState != State.ConditionLevel)
            return;

        slider.Value = floor.Progress;
        slider.Label.Text = $"Lv.{Utility.ProgressToString(floor.Condition.Level, floor.ConditionLevel)}";
    }
}
