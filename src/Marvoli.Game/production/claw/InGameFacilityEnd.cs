using static Marvoli.Game.TableUnits;

namespace Marvoli.Game;

/// <summary>
/// The claw crane, the only way in which stored money becomes money. It gathers a load of at most its capacity, and
/// pays it out when its animation has carried it to the chute. Until then the load still counts as stored.
/// </summary>
public sealed partial class InGameFacilityEnd : InGameFacilityBase
{
    private const float HeavyLoad = 0.5f;

    /// <summary>The state machine stands still until a claw hangs in the cabinet.</summary>
    private bool initAni;

    private int curSlotCnt;
    private BigInteger carryMoneyMax;
    private float loadWaitTime;
    private float loadDeltaTime;
    private float slotDeltaTime;

    public enum State { None, Idle, Down, Loading, Run }

    public State state { get; private set; }

    /// <summary>Runs once, when the next trip ends.</summary>
    public Action? OnEndClaw { get; set; }

    private static BigInteger StoreMoney => Sys.Data.StoreMoney.Value;

    /// <summary>The seconds that a full load takes to gather.</summary>
    private static float LoadWaitTimeMax => Define.Get("facility_exit_crane_loadtime") * (Sys.Fever.FeverTime.Value ? 0.5f : 1);

    private Animator ClampAni => Cabinet.Claw.Animator;

    /// <summary>What an empty claw does next.</summary>
    private State NextState => StoreMoney < 1 ? State.None : Auto ? State.Loading : State.Idle;

    public override void Init(int idx, int floor)
    {
        base.Init(idx, floor);
        Spot.Bind(this);
        LoadDisplays();
        Sys.Data.StoreMoney.Subscribe(_ => UpdateStoreMoney()).AddTo(this);
        RefreshContentEnable();
    }

    public void Play()
    {
        if (state == State.Idle)
            ChangeState(State.Loading);
    }

    public override void SetAuto(bool value)
    {
        base.SetAuto(value);
        Spot.Auto = value;
        if (value)
            Play();
    }

    public override void UpdatePos()
    {
        base.UpdatePos();
        Spot.UpdatePos();
        staticMoneyUI?.Init(Cabinet.MoneyTrans);
        textEffect.WorldPosition = Cabinet.PayoutTrans.WorldPosition;
    }

    /// <summary>A toy has reached the end of the belt.</summary>
    public void ShowAniByProduct() => Cabinet.Pack();

    public void RefreshContentEnable() => Kiosks.Refresh();

    protected override void UpdateSlot(int slotCnt)
    {
        if (slotCnt == curSlotCnt)
            return;

        base.UpdateSlot(slotCnt);
        curSlotCnt = slotCnt;
        if (slotCnt <= FacilityEndClawTrans.LookCount)
            CreateSlot(slotCnt);
    }

    protected override void OnChangedProductTime() => UpdateGameSpeed();

    protected override void OnChangeLevel()
    {
        base.OnChangeLevel();
        staticMoneyUI?.CheckColor(StoreMoney);
    }

    protected override void OnUpdate()
    {
        if (state == State.Loading)
        {
            GatherLoad();
        }
        else if (state == State.Run)
        {
            Spot.Progress = Math.Min(slotDeltaTime * CycleSpeed, 1);
            slotDeltaTime += Time.Delta;
        }
    }

    private void UpdateGameSpeed() => ClampAni.Speed = CycleSpeed;

    /// <summary>Hangs up the claw for a slot count. A load under way is still in the store, so nothing is lost.</summary>
    private void CreateSlot(int slotCnt)
    {
        ChangeState(State.None);
        initAni = false;
        carryMoneyMax = 0;

        var claw = Cabinet.FitClaw(slotCnt - 1);
        claw.SetProductImg(ToyLook.Finished, ToyLook.Bunch);
        claw.Sounded += PlaySoundIfTapped;
        claw.Animator.StateEntered += OnClawEntered;
        claw.Animator.StateUpdated += OnClawUpdated;
        HangCarryDisplay();

        // While the stage is being built, the capacity is not known until after this.
        AssetStore.Current.Later(claw, InitClampAni);
    }

    private void InitClampAni()
    {
        initAni = true;
        UpdateGameSpeed();
        staticMoneyUI?.UpdateValue(StoreMoney);
        ChangeState(NextState);

        if (curSlotCnt == 2)
            Sys.Effects.Play<FacilityEndChangeClawSecond>(Cabinet.Claw.WorldPosition);
        else if (curSlotCnt > 2)
            Sys.Effects.Play<FacilityEndChangeClawThird>(Cabinet.Claw.WorldPosition);
    }

    private void UpdateStoreMoney()
    {
        if (state == State.None)
            ChangeState(NextState);
        if (state != State.Loading)
            staticMoneyUI?.UpdateValue(StoreMoney - carryMoneyMax);
        staticMoneyUI?.CheckColor(StoreMoney - carryMoneyMax);
    }

    private void ChangeState(State next)
    {
        if (!initAni || next == state)
            return;

        state = next;
        Spot.Waiting = next == State.Idle;
        Spot.Progress = next == State.Run ? 0 : null;
        Cabinet.LoadingBoxEffect.Stop();
        switch (next)
        {
            case State.None:
                ClampAni.Play(FacilityEndClawTrans.Hidden);
                break;
            case State.Idle:
                ClampAni.Play(FacilityEndClawTrans.Waiting);
                break;
            case State.Loading:
                BeginLoad();
                break;
            case State.Run:
                slotDeltaTime = 0;
                ClampAni.Play(FacilityEndClawTrans.Carrying);
                ShowCarry(loadWaitTime, carryMoneyMax);
                break;
        }
    }

    /// <summary>A part load takes whole hundredths of the full time.</summary>
    private void BeginLoad()
    {
        carryMoneyMax = BigInteger.Min(StoreMoney, ObjectValue);
        float ratio = carryMoneyMax == ObjectValue ? 1 : (int)(carryMoneyMax * Percent / ObjectValue) / (float)Percent;
        loadWaitTime = ratio * LoadWaitTimeMax;
        loadDeltaTime = 0;

        clampMoneyUI?.ChangeIcon(product: true);
        Cabinet.Claw.SetHeavy(ratio >= HeavyLoad);
        Cabinet.PullLever();
        Cabinet.LoadingBoxEffect.Play();
    }

    private void GatherLoad()
    {
        if (loadDeltaTime >= loadWaitTime)
        {
            staticMoneyUI?.UpdateValue(StoreMoney - carryMoneyMax);
            ChangeState(State.Run);
            return;
        }

        var loaded = carryMoneyMax * (int)(loadDeltaTime / loadWaitTime * Percent) / Percent;
        ShowCarry(loadDeltaTime, loaded);
        staticMoneyUI?.UpdateValue(StoreMoney - loaded);
        loadDeltaTime += Time.Delta;
    }

    private void OnClawUpdated(string clip, float normalizedTime)
    {
        if (state != State.Run || clip != FacilityEndClawTrans.Releasing || normalizedTime < 1)
            return;

        if (carryMoneyMax > 0)
            Deliver();
        ChangeState(NextState);

        var ended = OnEndClaw;
        OnEndClaw = null;
        ended?.Invoke();
    }

    private void Deliver()
    {
        var reward = carryMoneyMax;
        carryMoneyMax = 0;
        Sys.User.SetReward(Config.CurrencyID.StoreMoney, -reward);
        Sys.User.SetReward(Config.CurrencyID.Money, reward);
        ShowPayout(reward);
    }
}
