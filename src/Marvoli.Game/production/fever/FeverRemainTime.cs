namespace Marvoli.Game;

/// <summary>Keeps a label, and a fill if there is one, on the fever time that is left.</summary>
public sealed class FeverRemainTime(Label remainText, Action<float>? FillAmount = null) : Component
{
    protected override void OnCreate() => Sys.Fever.FeverRemindTime.Select(time => Math.Max(time, 0)).Subscribe(time =>
    {
        remainText.Text = Utility.GetTimeStringFormattingShort(time);
        FillAmount?.Invoke((float)time / Sys.Fever.fevermaxtime);
    }).AddTo(this);
}
