using System.Collections;

namespace Marvoli.Game;

/// <summary>
/// Fever runs the whole line faster and by itself. Time and swept dust fill a gauge, a full gauge is worth a coin, and a
/// coin buys fever seconds. Those belong to the current data set, and only run down while it is being played.
/// </summary>
public sealed partial class FeverSystem
{
    public const int FeverCoinItemIdx = Config.FeverCoinItemIdx;

    /// <summary>A coin is only accepted while fewer seconds than this remain.</summary>
    public const int FeverStartBtnLimitTime = 1140;

    private int feverGagePerSec = 1;
    private int feverMaxGage = 100;
    private int feverOneDustGageValue;
    private float feverGageDeltaTime;
    private FeverProgress? progress;

    /// <summary>How many times faster the line runs in a fever.</summary>
    public float FeverValue { get; private set; } = 2;

    /// <summary>A fever is running.</summary>
    public ReactiveProperty<bool> FeverTime { get; } = new();

    /// <summary>The seconds left, as of the last tick.</summary>
    public ReactiveProperty<int> FeverRemindTime { get; } = new();

    /// <summary>The seconds that one coin buys.</summary>
    public int fever_click_increment_time { get; private set; }

    /// <summary>The full scale of the time displays.</summary>
    public int fevermaxtime { get; private set; } = 1;

    private static InGameTycoon? Tycoon => Sys.InGame.GetInGame<InGameTycoon>();

    /// <summary>Reads the tuning, and takes up the fever of the data set that is current now.</summary>
    public void Create()
    {
        genTimer = Define.Get("fever_object_appear_cooltime");
        DustMaxCnt = Define.Get("fever_object_max_count");
        FeverValue = Define.Get("fever_speed_increment") / (float)TableUnits.Percent;
        fever_click_increment_time = Define.Get("fever_enable_time");
        feverGagePerSec = Define.Get("fever_afk_value_per_sec");
        feverMaxGage = Define.Get("fever_full_gauge");
        feverOneDustGageValue = Define.Get("fever_one_dust_value");
        fevermaxtime = Define.Get("fever_max_time");
        RefreshDustGenerate();
        UpdateOneSeconds();
    }

    public void Update()
    {
        if (FeverTime.Value)
        {
            if (FeverRemindTime.Value < 0)
                EndFever();
        }
        else if (dustGenerateEnable)
        {
            FillOverTime();
            GatherDust();
        }
        UpdateUI();
    }

    public void UpdateOneSeconds()
    {
        long seconds = Sys.Data.FeverEndTime;
        FeverRemindTime.Value = int.CreateSaturating(seconds);
        if (seconds <= 0)
        {
            EndFever();
            return;
        }

        Sys.Data.FeverEndTime = seconds - 1;
        FeverTime.Value = true;
    }

    /// <summary>Trades a full gauge for a coin.</summary>
    public bool GetFeverCoin()
    {
        if (Sys.Data.FeverGage < feverMaxGage)
            return false;

        Sys.Data.FeverGage = 0;
        ChangeCoins(1);
        ProjectUtility.PlayGoodsEffect(Screen.Center, (int)Config.RewardType.Item, FeverCoinItemIdx, 0, reward: false);
        UpdateUI();
        Report("m_fever_coinget");
        return true;
    }

    /// <summary>Adds the seconds of one coin. <see cref="StartFever"/> takes the coin.</summary>
    public void AddEndTime()
    {
        Sys.Data.FeverEndTime += fever_click_increment_time;
        UpdateOneSeconds();
        Sys.User.Save(false);
    }

    public void StartFever()
    {
        if (Sys.Data.ItemCount(FeverCoinItemIdx) <= 0)
            return;

        ChangeCoins(-1);
        BeginShow();
        Report("m_fever_play");
    }

    public void EndFever()
    {
        if (!FeverTime.Value)
            return;

        FeverTime.Value = false;
        Sys.Effects.Stop<FeverEffect>();
        Sys.User.Save(false);
        SoundPlayer.Instance.RecoveryBGM();
        ProjectUtility.RunningStage?.FacilityEnd.FeverAni.Play("Idle");
    }

    /// <summary>Brings back the lights and the music of a running fever, once a stage has been built.</summary>
    public void FeverActiveCheck()
    {
        Sys.Root.StartRoutine(Check());

        IEnumerator Check()
        {
            yield return Wait.EndOfFrame;
            if (Sys.Data.FeverEndTime > 0)
                BeginShow();
            else
                EndFever();
        }
    }

    /// <summary>Adds one dust to the gauge. In the tutorial one is enough to fill it.</summary>
    public void AddFeverGage()
    {
        Fill(Sys.Tutorial.IsActive(TutorialKey.Fever) ? feverMaxGage : feverOneDustGageValue);
        progress?.Gulp();
        UpdateUI();
    }

    /// <summary>Sets the gauge widget, or forgets it.</summary>
    public void SetUI(FeverProgress? _progress)
    {
        progress = _progress;
        UpdateUI();
    }

    public void UpdateUI() => progress?.UpdateValue(Sys.Data.FeverGage, feverMaxGage);

    private static void ChangeCoins(int amount) => Sys.User.SetReward((int)Config.RewardType.Item, FeverCoinItemIdx, amount);

    private static void Report(string name) => Sys.Analytics.LogStageEvent(name);

    private void BeginShow()
    {
        FeverTime.Value = true;
        Tycoon?.StartFever();
        UpdateUI();
        SoundPlayer.Instance.PlayBGM("bgm_fever");
        Sys.Effects.Play<FeverEffect>(Screen.Size * Anchors.Top);
        ProjectUtility.RunningStage?.FacilityEnd.FeverAni.Play("Run");
    }

    private void FillOverTime()
    {
        if (feverGageDeltaTime > 1)
        {
            feverGageDeltaTime -= 1;
            Fill(feverGagePerSec);
        }

        // A full gauge banks no time towards the next one.
        if (Sys.Data.FeverGage < feverMaxGage)
            feverGageDeltaTime += Time.Delta;
    }

    private void Fill(int amount)
    {
        Sys.Data.FeverGage = (int)Math.Min((long)Sys.Data.FeverGage + amount, feverMaxGage);
        if (Sys.Data.FeverGage == feverMaxGage)
            Sys.User.Save(false);
    }
}
