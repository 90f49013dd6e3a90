namespace Marvoli.Game;

// When dust settles on the floor, and how it gets to the gauge.
public sealed partial class FeverSystem
{
    private const float OfflineDustDelay = 1;

    private float genTimer = 1;
    private float genTimeDelta;
    private bool dustGenerateEnable;

    public int DustMaxCnt { get; private set; } = 20;

    public void RefreshDustGenerate() => dustGenerateEnable = ProjectUtility.ContentsOpenCheck(
        Sys.InMain ? Config.ContentsOpenType.fever : Config.ContentsOpenType.event_open);

    /// <summary>Flies a swept dust to the gauge, which grows when it gets there.</summary>
    public void AddFeverGageByDust(Vector2 ScreenPos)
    {
        var gain = Sys.Owed.Owe(AddFeverGage);
        Sys.Effects.Play<DustEffect>(ScreenPos, flight =>
        {
            flight.OnEnd = gain.Pay;
            flight.StartAni(progress is { IsActive: true } ? progress.EffectEndPos.ScreenPosition : ScreenPos);
        });
    }

    /// <summary>Scatters the dust that has settled while the player was away.</summary>
    public void GenerateOfflineDust()
    {
        // Read now, because claiming the offline earnings moves it.
        var left = Sys.Data.LastLoginTime;
        if (left != default)
            Sys.Root.WaitTimeAndCallback(OfflineDustDelay, () => ScatterDustSince(left));
    }

    private void ScatterDustSince(DateTime left)
    {
        if (!dustGenerateEnable || Sys.Tutorial.IsActive() || FeverTime.Value)
            return;

        double settled = Math.Min(Math.Floor((TimeSystem.GetCurTime() - left).TotalSeconds) / genTimer, DustMaxCnt);
        for (int i = 0; i < settled; i++)
            Tycoon?.CreateDust();
    }

    private void GatherDust()
    {
        if (genTimeDelta > genTimer)
        {
            Tycoon?.CreateDust();
            genTimeDelta = 0;
        }
        genTimeDelta += Time.Delta;
    }
}
