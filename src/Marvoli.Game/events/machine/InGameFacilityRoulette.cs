/*
 * Runs the roulette machine as a cycle of two states: ClickRoulette moves it from Idle to Working,
 * and OnUpdate counts the time, pays the coins and then starts over or rests. Init has to come
 * first, since OnUpdate counts nothing before it is done. Level changes and roulette buffs lead
 * back to CalculateValues, which sets the base time and the pay, while the cabinet and the work
 * spot show the state.
 */
namespace Marvoli.Game;

/// <summary>The roulette machine beside an event's line. It makes roulette coins, once for a tap or by itself.</summary>
public sealed class InGameFacilityRoulette : InGameFacilityBase
{
    private const int RouletteFloor = 999;

    private readonly RouletteCabinet cabinet;
    private readonly TextEffect_StoreMoney textEffect = new(isRoulette: true);
    private readonly Node ArrowTrans = new();
    private readonly Node CooltimeTrans = new();
    private readonly Node CoinUITrans = new();
    private float deltaTime;
    private bool initOpen;

    public InGameFacilityRoulette(int eventStage)
    {
        const float MachineX = -240, DeskX = 185;

        (FacilityIndex, FacilityFloor) = (Config.RouletteIdx, RouletteFloor);
        cabinet = new RouletteCabinet(eventStage).At(MachineX, 0);
        Spot = new WorkSpot(new Vector2(330, 430), ArrowTrans, CooltimeTrans, ClickRoulette).At(MachineX, 0);
        this.With(
            cabinet, ArrowTrans.At(MachineX, 90), CooltimeTrans.At(MachineX + 8, -196), CoinUITrans.At(DeskX, 160),
            Spot.AsTutorialTarget(TutorialIdent.EventSlotClick),
            textEffect.At(MachineX, -70).Sorted(LineOrder.AboveToys));
        facilityUITrans.At(DeskX, -160);
        PlaceSeats(DeskX, -50, pitch: 130);
    }

    public enum State { Idle, Working }

    public State state { get; private set; }
    public WorkSpot Spot { get; }
    public InGameRouletteCoin? coinUI { get; private set; }

    /// <summary>
    /// The tutorial pays the cost found in gacha row 1 instead of the level's value, or zero if
    /// there is no such row.
    /// </summary>
    private static BigInteger TutorialPay => Tables.Get<EventGacha>().GetData(1)?.gacha_cost ?? 0;

    public void Init()
    {
        // Without a roulette record initOpen stays false, so OnUpdate never advances a cycle.
        if (Sys.Data.EventData.RouletteData is not { } record)
            return;

        Spot.Bind(this);
        Sys.UI.LoadFloatingUI<InGameRouletteCoin>(counter => (coinUI = counter).Init(CoinUITrans));
        WatchSpeed();
        WatchRecord(record.facilityData);
        ShowFacilityUI();
        SubscribeBuff();
        CalculateValues();
        initOpen = true;
    }

    /// <summary>
    /// Starts one cycle. A call while one is running is ignored, so repeated taps neither restart
    /// the time nor add a payment.
    /// </summary>
    public void ClickRoulette()
    {
        if (state != State.Idle)
            return;

        state = State.Working;
        deltaTime = 0;
        Spot.Waiting = false;
        Spot.Progress = 0;
        cabinet.IsRunning = true;
    }

    /// <summary>
    /// Switching on starts a cycle at once if the machine is idle. Switching off lets the running
    /// cycle finish and pay, after which OnUpdate puts the machine to rest.
    /// </summary>
    public override void SetAuto(bool value)
    {
        base.SetAuto(value);
        Spot.Auto = value;
        if (value)
            ClickRoulette();
        Spot.Waiting = state == State.Idle;
    }

    public override void CalculateValues()
    {
        // Takes the first row, in table order, whose level is not below the machine's: with rows
        // for 10 and 20, level 12 uses the row for 20. If no row matches, the earlier values stay.
        if (Tables.Get<EventGacha>().DataList.FirstOrDefault(row => row.level >= Level) is { } row)
        {
            productTimeBase = row.time;
            ObjectValue = row.value * WholePart(Sys.Buffs.GetValueByRoulette());
        }

        if (Roulette.IsTutorial)
        {
            productTimeBase = Roulette.TutorialSeconds ?? productTimeBase;
            // Computes the values again when the tutorial ends, so that its cycle time does not
            // stay in force.
            Sys.Tutorial.OnActiveTutoEnd = CalculateValues;
        }
        ShowValues();
    }

    public override void UpdatePos()
    {
        base.UpdatePos();
        Spot.UpdatePos();
        coinUI?.Init(CoinUITrans);
    }

    protected override bool MeetsAutomationRule() => ProjectUtility.IsAutoRoulette();

    /// <summary>Unlike the machines of the line, this one goes by its rule after a change even during fever.</summary>
    protected override void ApplyAutomationRule() => SetAuto(MeetsAutomationRule());

    protected override void SubscribeBuff() => Sys.Buffs.Changed
        .Where(buff => buff is { BuffType: BuffSystem.BuffType.Manager, TargetIdx: Config.RouletteIdx })
        .Subscribe(_ => CalculateValues())
        .AddTo(this);

    protected override void OnChangeLevel()
    {
        CalculateValues();
        Sys.Effects.Play<FacilityUpgradeEffect>(cabinet.WorldPosition);
        facilityUI?.OnUpdateRouletteLv(Level);
        ApplyAutomationRule();
    }

    protected override void OnUpdate()
    {
        if (!initOpen || state == State.Idle)
            return;

        // Read anew in each frame, so a change of speed also affects the cycle that is running.
        // With a cycle of 4 seconds and 3 elapsed, the progress is 0.75.
        float cycle = Roulette.IsTutorial ? Roulette.TutorialSeconds ?? productTimeBase : GetTotalProductTime();
        if (deltaTime < cycle)
        {
            Spot.Progress = deltaTime / cycle;
            deltaTime += Time.Delta;
            return;
        }

        Pay(Roulette.IsTutorial ? TutorialPay : ObjectValue);
        // Any time beyond the cycle is dropped. With Auto the state stays Working, so the next
        // update begins a new cycle.
        deltaTime = 0;
        if (!Auto)
            Rest();
    }

    private void Pay(BigInteger coins)
    {
        textEffect.Set(Utility.CalculateMoneyToString(coins), "");
        Sys.User.SetReward(Config.CurrencyID.GachaCoin, coins);
        if (!Auto)
            SoundPlayer.Instance.PlaySound("coin");
    }

    private void Rest()
    {
        state = State.Idle;
        Spot.Waiting = true;
        Spot.Progress = null;
        cabinet.IsRunning = false;
    }
}
