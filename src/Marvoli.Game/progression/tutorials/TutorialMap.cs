using System.Collections;

namespace Marvoli.Game;

/// <summary>The root of a tutorial. It runs the steps below it in tree order, each until it is complete.</summary>
public sealed class TutorialMap : Node
{
    /// <summary>In front of every popup, and behind the loading overlay and toasts.</summary>
    private const int SortingOrder = 10000;

    private readonly int tutoNum;
    private Queue<TutorialEntity> scenario = [];

    public TutorialMap(int tutoNum, params ReadOnlySpan<Node?> steps) : base(steps)
    {
        this.tutoNum = tutoNum;
        this.Fill().Sorted(SortingOrder, SortingLayer.Top);
        skipBtn = Add(Kit.Button(Theme.Default.Quiet, "str_tutorial_skip").TextSize(34).Sized(220, 88))
            .Dock(Anchors.TopRight, -Kit.Gap, -Kit.Gap).Inactive().OnClick(OnClickSkip);
    }

    /// <summary>Hidden unless a step shows it.</summary>
    public Button skipBtn { get; }

    public TutorialEntity? curEntity { get; private set; }

    public void StartMap()
    {
        scenario = new Queue<TutorialEntity>(GetAll<TutorialEntity>());
        StartRoutine(RunSteps());
    }

    /// <summary>Ends the tutorial after the running step, and undoes what its steps may have switched off.</summary>
    public void OnClickSkip()
    {
        curEntity?.Complete = true;
        scenario.Clear();
        Sys.InGame.GetInGame<InGameTycoon>()?.CalculateGameSpeed();
        Sys.UI.ScreenAction(true, UIBase.HUDType.All);
        Sys.UI.SetFloatingUIActiveAll(true);
    }

    private IEnumerator RunSteps()
    {
        for (int sequence = 1; scenario.TryDequeue(out var step); sequence++)
        {
            curEntity = step;
            step.Active = true;
            step.StartEntity();
            while (!step.Complete)
                yield return null;

            Sys.Plugins.AnalyticsProp.LogEvent("m_tutorial", ("num", tutoNum), ("sequence", sequence));
            step.Destroy();
        }

        Sys.Tutorial.EndTuto();
        Sys.Camera?.FocusOut();
        Destroy();
    }
}
