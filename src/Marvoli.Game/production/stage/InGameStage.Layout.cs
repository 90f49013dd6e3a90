namespace Marvoli.Game;

public sealed partial class InGameStage
{
    private const float SiteHeight = 280;
    private const float RouletteHeight = 500;

    /// <summary>Room to scroll the last machine clear of the bottom bar.</summary>
    private const float BottomMargin = 310;

    /// <summary>The claw and all that stands below it.</summary>
    private readonly float lineEndHeight;

    public InGameStage() : this(Record.StageIdx, Tables.Get<FacilityStage>().RowsOf(Record.StageIdx))
    {
    }

    private InGameStage(int stageIdx, List<FacilityStageData> rows) : base(stageIdx, Math.Max(rows.Count - 2, 0))
    {
        this.rows = rows;
        facilities = [.. rows.Skip(1).SkipLast(1).Select(row => new InGameFacility(row.facility_idx, row.facility_floor))];
        this.With([FacilityStart = new InGameFacilityStart(), .. facilities, GetFacilityEmpty = new InGameFacilityEmpty()]);

        float rouletteHeight = stageIdx > Config.EventStageBase ? RouletteHeight : 0;
        LastFacilityTrans.With(
            FacilityEnd = new InGameFacilityEnd(rouletteHeight).At(0, -ClawCabinet.CabinetHeight / 2),
            RouletteRoot.At(0, -ClawCabinet.CabinetHeight - rouletteHeight / 2));
        if (stageIdx > Config.EventStageBase)
            FAcilityRoulette = RouletteRoot.Add(new InGameFacilityRoulette(stageIdx));
        lineEndHeight = ClawCabinet.CabinetHeight + rouletteHeight + (KioskRow.IsUsedOn(stageIdx) ? KioskRow.RowHeight : 0);
    }

    /// <summary>The middle of the space that event stages keep free for the roulette machine.</summary>
    public Node RouletteRoot { get; } = new();
}
