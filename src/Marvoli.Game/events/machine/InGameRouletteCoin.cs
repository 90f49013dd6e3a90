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

    public void OnClickBtn() => PopupEventRoulette.Open();

    protected override void OnCreate() => Roulette.PurseChanged.Subscribe(_ => Refresh()).AddTo(this);

    private CandyButton Counter(Color color, string caption) =>
        Kit.Button(color, "", Config.GetCurrencyImg(Config.CurrencyID.GachaCoin))
            .Captioned(caption).Sized(400, 118).OnClick(OnClickBtn);

    private void Refresh()
    {
        btn.Label.Text = emptyBtn.Label.Text = Roulette.PurseText;
        btn.Visible = btn.Interactable = Roulette.CanSpin;
        emptyBtn.Active = !btn.Interactable;
    }
}
