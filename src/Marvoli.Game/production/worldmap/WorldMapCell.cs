/*
 * Fills one cabinet with ten stage cells and turns stage numbers into pages and places. The
 * constructor arranges the cells on shelves once, while Init only refreshes their contents and can
 * be called again. StartProduction hands a stage's arrival to its cell.
 */
namespace Marvoli.Game;

/// <summary>A page of the showcase: a cabinet whose shelves hold the ten toys of one world.</summary>
public sealed class WorldMapCell : Node
{
    public const int Stages = 10;
    public const float CabinetWidth = 850;
    public const float CabinetHeight = 1240;

    /// <summary>
    /// Ten cells make shelves of 3, 3, 3 and 1. Shelf places only the first cell of a short row, so
    /// a remainder of two would lose a toy.
    /// </summary>
    private const int ToysPerShelf = 3;
    private static readonly Color[] Linings = [Palette.Wall, Color.Rgb(0xbfe0fb), Color.Rgb(0xcdbcf0)];

    private readonly List<WorldMapCellStage> listCell = [.. Enumerable.Range(0, Stages).Select(_ => new WorldMapCellStage())];

    private readonly Image benefitIcon = Kit.Icon(size: 96);

    public WorldMapCell(int page)
    {
        // The lining colours repeat after three pages: page 3 looks like page 0.
        this.Sized(CabinetWidth, CabinetHeight).With(
            Kit.Plate(Palette.Orange.Darken(0.1f), 44).Fill(),
            new Box(Linings[page % Linings.Length], 26).Inked().Fill(22),
            new Column(8, [.. listCell.Chunk(ToysPerShelf).Select(Shelf)]).Aligned(Anchors.Bottom)
                .Fill(new Insets(22, 22, 22, 30)),
            benefitObj.Pin(Anchors.Top).With(benefitIcon));
        Init(FirstStageOf(page));
    }

    /// <summary>The prize of a world. No world pays one, so it is never shown.</summary>
    public Node benefitObj { get; } = new();

    /// <summary>
    /// Stages count from 1 and pages from 0, hence the shift: stage 10 gives 9 / 10 = 0, and stage
    /// 11 gives page 1, whose first stage is 11 again.
    /// </summary>
    public static int PageOf(int stage) => (stage - 1) / Stages;

    public static int FirstStageOf(int page) => page * Stages + 1;

    public void Init(int startStageIdx)
    {
        int current = Sys.StageIdx;
        foreach (var (index, cell) in listCell.Index())
        {
            int stage = startStageIdx + index;
            // The player's current stage is not cleared yet, so its toy stays hidden along with
            // the later ones.
            cell.SetData(stage, Localize.Format("str_playing_stage_count", stage), showIcon: stage < current);
        }

        if (Tables.Get<World>().GetData(PageOf(current)) is { } world)
            benefitIcon.Sprite = ProjectUtility.GetRewardIconImg(world.reward_type, world.reward_idx);
        UpdateReward();
    }

    public void UpdateReward() => benefitObj.Active = false;

    /// <summary>
    /// Only the place within a world is computed, as stage 14 gives index 3. The caller has to pick
    /// the right cabinet with PageOf.
    /// </summary>
    public void StartProduction(int stageIdx, Action onEnd) => listCell[(stageIdx - 1) % Stages].StartProduction(onEnd);

    /// <summary>A world's last toy has the bottom shelf to itself, between two trophies.</summary>
    private static Row Shelf(WorldMapCellStage[] cells)
    {
        var board = new Box(Palette.Orange, 8) { OutlineColor = Palette.Ink, OutlineWidth = Kit.Line, Lip = 10, Shadow = 12 };
        var shelf = new Row(16, new Node(board.Sized(0, 54).FillWidth().Dock(Anchors.Bottom)).Backdrop()).FillWidth();
        return cells.Length == ToysPerShelf ? shelf.With(cells) : shelf.With(Trophy(), cells[0], Trophy());
    }

    private static Image Trophy() => Kit.Icon("Icon_Trophy", 130).At(0, -30);
}
