namespace Marvoli.Game;

/// <summary>The showcase: a cabinet for each world, with the toy of every stage that the player has cleared.</summary>
[UIPath("UI/Popup/PopupWorldmap")]
public sealed partial class PopupWorldmap : UIBase
{
    private readonly List<WorldMapCell> listWorldMap = [];

    /// <summary>Plays the arrival of a stage's toy on its shelf, then closes the showcase.</summary>
    public void PlayProduction(int stageIdx = -1)
    {
        int stage = stageIdx == -1 ? Sys.StageIdx : stageIdx;
        TurnTo(WorldMapCell.PageOf(stage));
        Body.InputLocked = true;
        listWorldMap[WorldMapCell.PageOf(stage)].StartProduction(stage, Hide);
    }

    public void ChangePage(int pageIdx)
    {
        LeftArrowsObj.Visible = pageIdx > 0;
        RightArrowsObj.Visible = pageIdx < listWorldMap.Count - 1;
        if (Tables.Get<World>().GetData(pageIdx + 1) is { } world)
            curStageName.Saying(world.name);
    }

    public override void Show()
    {
        base.Show();
        Body.InputLocked = false;

        // The language may have changed since the pages were made.
        foreach (var (page, cabinet) in listWorldMap.Index())
            cabinet.Init(WorldMapCell.FirstStageOf(page));
        TurnTo(WorldMapCell.PageOf(Sys.StageIdx));
    }

    protected override void OnCreate()
    {
        scrollSnap.PageChanged += ChangePage;
        LeftArrowsObj.OnClick(() => scrollSnap.GoToPage(scrollSnap.Page - 1));
        RightArrowsObj.OnClick(() => scrollSnap.GoToPage(scrollSnap.Page + 1));
    }

    private void TurnTo(int page)
    {
        while (listWorldMap.Count <= page)
            listWorldMap.Add(scrollSnap.AddPage(new WorldMapCell(listWorldMap.Count)));
        scrollSnap.GoToPage(page, seconds: 0);
        ChangePage(page);
    }
}
