/*
 * Runs a play scene by keeping the toys and dust in use in two lists and recycling both through
 * pools under the play field. Load fills the pools, requests the stage background and sets the
 * speed; UnLoad destroys the field and empties lists and pools. A toy goes from CreateProduct down
 * the line until its OnEnd leads to Sell, which pays its value. A speck of dust goes from
 * CreateDust to Sweep, which feeds the fever gauge, or is taken away by StartFever.
 */
namespace Marvoli.Game;

/// <summary>The scene of the main game and of events: the stage, the toys on its line and the dust on its floor.</summary>
[ScenePath("InGameTycoon")]
public sealed class InGameTycoon : InGameMode
{
    private const int PreloadedToys = 30;

    private readonly ObjectPool<Product> objectPool = new();
    private readonly ObjectPool<Dust> dustPool = new();
    private readonly List<Product> activeObjs = [];
    private readonly List<Dust> activeDusts = [];

    /// <summary>
    /// Stays 0 until Load has read it, and at 0 CreateDust makes nothing.
    /// </summary>
    private int dustMaxCnt;

    public InGameTycoon() => IngameCamera.boundMaxY = LineGeometry.Ceiling;

    /// <summary>
    /// Null until the background has been instantiated, and again after UnLoad.
    /// </summary>
    public InGameStage? curInGameStage { get; private set; }

    /// <summary>Upgrades buy as many levels as the money covers.</summary>
    public ReactiveProperty<bool> MaxMode { get; } = new();

    /// <summary>What every cycle time is multiplied by.</summary>
    public ReactiveProperty<float> GameSpeedMultiValue { get; } = new(1);

    public override void Load()
    {
        if (Sys.Data.StageData.Row is not { } stage)
        {
            // Past the last stage there is only the last stage again.
            if (ProjectUtility.MaxStageIdx() is not 0 and var lastStage)
                Sys.InGame.CheatGoToGameStage(lastStage);
            // The jump has already unloaded this mode and asked for the scene again, so nothing
            // more may be built here.
            return;
        }

        base.Load();
        objectPool.Init(() => new Product(), PlayField, PreloadedToys);
        AssetStore.Current.Instantiate<InGameStage>(stage.stage_bg, PlayField, loaded =>
        {
            curInGameStage = loaded;
            loaded.Init();
        });

        Sys.Buffs.Changed.Where(buff => buff.BuffType == BuffSystem.BuffType.ProductSpeed)
            .Subscribe(_ => CalculateGameSpeed()).AddTo(PlayField);
        // The subscription handles later buff changes; this call applies the buffs that already
        // stand.
        CalculateGameSpeed();

        dustMaxCnt = Define.Get("fever_object_max_count");
        dustPool.Init(() => new Dust(), PlayField, dustMaxCnt);
    }

    public override void UnLoad()
    {
        base.UnLoad();
        curInGameStage = null;
        activeObjs.Clear();
        activeDusts.Clear();
        objectPool.Clear();
        dustPool.Clear();
    }

    /// <summary>
    /// A buff of 0.25 gives 1 - 0.25 = 0.75, so a cycle of 4 seconds takes 3.
    /// </summary>
    public void CalculateGameSpeed() =>
        GameSpeedMultiValue.Value = 1 - Sys.Buffs.GetValueByBuffType(BuffSystem.BuffType.ProductSpeed, BuffSystem.AllFacilities);

    public void CreateProduct() => objectPool.Get(toy =>
    {
        activeObjs.Add(toy);
        // Must be set, and the toy listed, before Init: without a stage Init ends the toy at once,
        // and Sell then takes it back at a value of 0. The toy clears OnEnd as it ends, so
        // handlers don't pile up on reuse.
        toy.OnEnd += () => Sell(toy);
        toy.Init(curInGameStage);
    });

    /// <summary>The toys on the line, oldest first.</summary>
    public Product? GetActiveProduct(int idx) => activeObjs.ElementAtOrDefault(idx);

    public void CreateDust(bool random = true, Vector2 pos = default)
    {
        if (activeDusts.Count >= dustMaxCnt || Sys.Fever.FeverTime.Value || PlayField.IsDestroyed)
            return;

        dustPool.Get(dust =>
        {
            activeDusts.Add(dust);
            dust.Position = random ? Dust.FreeSpot(IngameCamera) : pos;
            dust.OnDelete = () => Sweep(dust);
        });
    }

    public Dust? GetTutorialDust() => activeDusts.FirstOrDefault();

    /// <summary>Fever blows the dust away, and the gauge gets nothing for it.</summary>
    public void StartFever()
    {
        activeDusts.ForEach(dustPool.Return);
        activeDusts.Clear();
    }

    protected override void LoadUI()
    {
        Sys.UI.OpenUI<HUD>();
        Sys.UI.OpenUI<HUDBottom>();
        Sys.UI.OpenUI<HUDQuest>(bar => bar.Init());
        Sys.UI.OpenUI<HUDLeft>(bar => bar.Init());
        Sys.UI.OpenUI<HudRight>(bar => bar.Init());
        Sys.UI.OpenUI<PageNavigator>();
    }

    private void Sell(Product toy)
    {
        Sys.User.SetReward(Config.CurrencyID.StoreMoney, toy.Value);
        objectPool.Return(toy);
        activeObjs.Remove(toy);
        curInGameStage?.FacilityEnd.ShowAniByProduct();
    }

    private void Sweep(Dust dust)
    {
        // Dust that StartFever or an earlier sweep has taken off the list stops here, so it
        // neither fills the gauge nor enters the pool twice.
        if (!activeDusts.Remove(dust))
            return;

        Sys.Fever.AddFeverGageByDust(dust.ScreenPosition);
        dustPool.Return(dust);
    }
}
