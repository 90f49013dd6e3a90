namespace Marvoli.Game;

/// <summary>A new player's first minute: one toy rides a short line, and the player picks its parts on the way.</summary>
[ScenePath("SelectGameTycoon")]
public sealed class SelectGameTycoon : InGameMode
{
    private readonly ObjectPool<SelectProduct> objectPool = new();

    private readonly ToyChaser chaser;

    public SelectGameTycoon() => chaser = PlayField.Add(new ToyChaser(IngameCamera));

    public SelectGameStage? curInGameStage { get; private set; }

    public override void Load()
    {
        base.Load();
        SoundPlayer.Instance.PlayBGM("bgm");
        SoundPlayer.Instance.BgmSwitch(false);

        int stageIdx = Sys.Root.SelectStageIdx;
        Sys.Data.StageData.SetStageIdx(stageIdx);
        objectPool.Init(() => new SelectProduct(), PlayField, 1);
        AssetStore.Current.Register(SelectGameStage.Address, () => new SelectGameStage(stageIdx));
        AssetStore.Current.Instantiate<SelectGameStage>(Tables.Get<StageSet>()[stageIdx].stage_bg, PlayField, stage =>
        {
            curInGameStage = stage;
            stage.Init();
        });
    }

    public override void UnLoad()
    {
        base.UnLoad();
        curInGameStage = null;
        objectPool.Clear();
    }

    /// <summary>Pops the toy out of the start machine, and hands it to the pick dialog once it is on the belt.</summary>
    public void CreateProduct() => objectPool.Get(toy =>
    {
        toy.OnEnd += () =>
        {
            objectPool.Return(toy);
            curInGameStage?.SelectfacilityEnd.Receive();
        };
        toy.Init(curInGameStage);
        curInGameStage?.SelectfacilityStart.Pop();
        Sys.UI.GetUI<PopupSelect>()?.SetProudct(toy);
    });

    /// <summary>Moves the camera in on the toy and keeps it there, until the next camera move.</summary>
    public void Follow(Node toy) => chaser.Chase(toy);

    protected override void LoadUI()
    {
        Sys.UI.OpenUI<SelectHUD>();
        Sys.UI.OpenUI<PopupLock>();
    }
}
