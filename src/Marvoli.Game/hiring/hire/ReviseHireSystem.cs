namespace Marvoli.Game;

/// <summary>The tuning of hiring, the draw of candidates, and the countdown of the hiring period.</summary>
public sealed class ReviseHireSystem
{
    private const int LastHireableIdx = 9999;

    private readonly SecondTicker ticker = new();

    public int NormalHireRatio { get; private set; }
    public int RareHireRatio { get; private set; }
    public int UniqueHireRatio { get; private set; }
    public int hire_addslot_gem1 { get; private set; }
    public int hire_addslot_gem2 { get; private set; }
    public int hire_cooltime { get; private set; }
    public int hire_reset_btn_ads { get; private set; }
    public int hire_reset_btn_gem { get; private set; }

    /// <summary>The weights of the three grades, lowest first.</summary>
    public IReadOnlyList<int> GachaRatioList { get; private set; } = [];

    public static bool HasStarted => Record.InitHireCreateTime != default;

    private static ReviseHireCardData Record => Sys.Data.ReviseHierCardDatas;

    public void Init()
    {
        NormalHireRatio = Define.Get("hire_manager_normal");
        RareHireRatio = Define.Get("hire_manager_rare");
        UniqueHireRatio = Define.Get("hire_manager_unique");
        hire_addslot_gem1 = Define.Get("hire_addslot_gem1");
        hire_addslot_gem2 = Define.Get("hire_addslot_gem2");
        hire_cooltime = Define.Get("hire_cooltime");
        hire_reset_btn_ads = Define.Get("hire_reset_btn_ads");
        hire_reset_btn_gem = Define.Get("hire_reset_btn_gem");
        GachaRatioList = [NormalHireRatio, RareHireRatio, UniqueHireRatio];
    }

    public void Update()
    {
        if (ticker.Tick() && HasStarted)
            Record.AdRemainTimeProperty.Value = SecondsLeft();
    }

    /// <summary>Of the hiring period; below 0 once it is over.</summary>
    public int SecondsLeft() =>
        ProjectUtility.RemainCalculatetime(Record.InitHireCreateTime, hire_cooltime, start => Record.InitHireCreateTime = start);

    public void StartPeriod()
    {
        Record.InitHireCreateTime = TimeSystem.GetCurTime();
        Record.AdRemainTimeProperty.Value = hire_cooltime;
        Sys.User.Save();
    }

    /// <summary>The gems that open the second or third row. The first is free.</summary>
    public int RowPrice(int row) => row switch
    {
        1 => hire_addslot_gem1,
        2 => hire_addslot_gem2,
        _ => 0,
    };

    /// <summary>A manager of a grade, or of any grade when that one has none. With nobody to hire it is 0.</summary>
    public static int DrawCandidate(int grade)
    {
        var hireable = Tables.Get<ManagerBasic>().DataList.Where(row => row.manager_idx <= LastHireableIdx).ToList();
        var eligible = hireable.FindAll(row => row.manage_grade == grade) is { Count: > 0 } ofGrade ? ofGrade : hireable;
        return eligible.Count > 0 ? Rng.Game.Pick(eligible).manager_idx : 0;
    }
}
