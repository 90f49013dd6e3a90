namespace Marvoli.Game;

/// <summary>The counter beside the roulette machine: the coins against the price of a spin, and the way to the wheel.</summary>
[UIPath("UI/InGame/RouletteUI")]
public sealed class InGameRouletteCoin : InGameFloatingUI
{
    public InGameRouletteCoin() => this.With(
        btn = Counter(Palette.Go, "str_event_roulette_spin").Pulsing(0.03f, 1.2f)
            .AsTutorialTarget(TutorialIdent.StageEventClickBtn),
        emptyBtn = Counter(Palette.Plum, "str_event_roulette_prizes"));

    public CandyButton btn { get; }

    /// <summary>Lies over <see cref="btn"/> while the coins do not cover a spin, so that the prizes can still be seen.</summary>
    public CandyButton emptyBtn { get; }

    public BigInteger RoulettePrice { get; private set; }
    public BigInteger CurRouletteCoin { get; private set; }

    public void OnClickBtn() => PopupEventRoulette.Open();

    public void UpdateGachaRun(int count)
    {
        RoulettePrice = Roulette.Price;
        Refresh();
    }

    public void UpdateRouletteCoin(BigInteger coin)
    {
        CurRouletteCoin = coin;
        Refresh();
    }

    protected override void OnCreate()
    {
        Roulette.Runs.Subscribe(UpdateGachaRun).AddTo(this);
        Roulette.Record.RouletteCoin.Subscribe(UpdateRouletteCoin).AddTo(this);
    }

    private CandyButton Counter(Color color, string caption) =>
        Kit.Button(color, "", Config.GetCurrencyImg(Config.CurrencyID.GachaCoin))
            .Captioned(caption).Sized(400, 118).OnClick(OnClickBtn);

    private void Refresh()
    {
        btn.Label.Text = emptyBtn.Label.Text = Roulette.PurseText(CurRouletteCoin, RoulettePrice);
        btn.Visible = btn.Interactable = RoulettePrice <= CurRouletteCoin;
        emptyBtn.Active = !btn.Interactable;
    }
}
