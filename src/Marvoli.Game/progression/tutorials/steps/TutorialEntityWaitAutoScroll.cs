using System.Collections;

namespace Marvoli.Game;

/// <summary>Runs a popup's list to its end and back, to show what is in it.</summary>
public sealed class TutorialEntityWaitAutoScroll : TutorialEntity
{
    public enum popupType { EventProgress }

    public popupType popup { get; init; }

    /// <summary>The seconds of the whole way, there and back.</summary>
    public float duration { get; init; }

    public float delay { get; init; }

    private UIBase? View => popup == popupType.EventProgress ? Sys.UI.GetUI<PopupEventProgress>() : null;

    public override void StartEntity()
    {
        base.StartEntity();
        StartRoutine(Tour());
    }

    private IEnumerator Tour()
    {
        while (View is null)
            yield return null;
        if (View.GetAll<ScrollView>().FirstOrDefault() is not { } list)
        {
            Done();
            yield break;
        }

        yield return Wait.RealSeconds(delay);
        this.Sequence()
            .Append(this.Animate(duration / 2, way => list.Progress = way, Ease.InOutSine))
            .Append(this.Animate(duration / 2, way => list.Progress = 1 - way, Ease.InOutSine))
            .Call(Done);
    }
}
