/*
 * Creates the starting hire records and counts down the searches of the seats. Init must load
 * hire_time before Update can use it as the length of a search. Update then refreshes the
 * remaining time of occupied seats whenever the ticker fires.
 */
namespace Marvoli.Game;

/// <summary>Makes the hiring records of a new game or event, and runs the searches of the hire seats.</summary>
public sealed class HireSystem
{
    public const int SeatCount = 3;
    public const int SearchOver = -1;

    private const int TutorialSearchSeconds = 5;

    private readonly SecondTicker ticker = new();

    public int hire_time { get; private set; }

    public static List<HireCardData> Seats => Sys.Data.HireCardDatas.HireCardDataList;

    public void Init() => hire_time = Define.Get("hire_time");

    public void Update()
    {
        if (!ticker.Tick())
            return;

        int limit = Sys.Tutorial.IsActive(TutorialKey.Hiring) ? TutorialSearchSeconds : hire_time;
        foreach (var seat in Seats)
        {
            // A cardIdx of 0 marks a seat without a card, so there is nothing to count down.
            if (seat.cardIdx == 0)
                continue;

            // A default createTime means no search is running. A value already below 0 is left
            // alone, so a finished search isn't counted again.
            if (seat.createTime == default)
                seat.FCRemainTimeProperty.Value = SearchOver;
            else if (seat.FCRemainTimeProperty.Value >= 0)
                SetRemainingTime(seat, limit);
        }
    }

    /// <summary>
    /// This appends to the lists, so they must be empty beforehand; a second call would add three
    /// more seats. The first seat starts open and the other two locked.
    /// </summary>
    public void HireDataInit()
    {
        Seats.Add(new HireCardData(TimeSystem.GetCurTime(), locked: false, adWatched: false, card: 0));
        for (int seat = 1; seat < SeatCount; seat++)
            Seats.Add(new HireCardData(default, locked: true, adWatched: false, card: 0));
        foreach (var row in Sys.Data.ReviseHierCardDatas.Rows)
            row.AddRange(new int[ReviseHireCardData.RowLength]);
    }

    public static void SetRemainingTime(HireCardData seat, int limittime) =>
        seat.FCRemainTimeProperty.Value =
            ProjectUtility.RemainCalculatetime(seat.createTime, limittime, start => seat.createTime = start);
}
