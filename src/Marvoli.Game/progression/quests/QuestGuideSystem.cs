using System.Collections;

namespace Marvoli.Game;

/// <summary>
/// On the first stages, points at what to tap next for the first slotted quest, if that one asks for a facility level.
/// </summary>
public sealed class QuestGuideSystem
{
    private const int GuideOn = 1;

    private readonly CompositeDisposable questDisposables = [];
    private readonly SerialDisposable openDisposable = new();
    private Routine? pointing;
    private Node? targetBtn;
    private bool isRevealed;

    public enum E_GuideTargetType { None, QuestSlot, QuestPopupBtn, AddSlotBtn, FacilityUI }

    public bool isOn { get; private set; }
    public E_GuideTargetType targetType { get; private set; }
    public int targetQuestOrder { get; private set; } = QuestSystem.NoQuest;

    /// <summary>The pointer hangs from its target, and so ends with the scene or the view that it was last in.</summary>
    public QuestGuidePointer? GuideObject { get => field is { IsDestroyed: false } ? field : null; private set; }

    /// <summary>Starts over on the current stage.</summary>
    public void CreateGuide()
    {
        Release();
        if (Sys.Data.StageData.Row?.quest_guide_type == GuideOn)
            SetTargetQuest();
    }

    /// <summary>Moves the pointer between a complete quest's slot and the receive button of its popup.</summary>
    public void SetGuideType(E_GuideTargetType type, Node? tran = null)
    {
        if (!isOn)
            return;

        targetType = type;
        ShowGuide(tran);
    }

    public void Update()
    {
        if (GuideObject is not { } pointer)
            return;

        pointer.Visible = isOn && targetType != E_GuideTargetType.None && !Sys.Tutorial.IsActive() && CanPress(targetBtn);
        if (pointer is { Visible: true, IsActive: true } && !isRevealed)
            isRevealed = RevealFieldTarget();
    }

    private static bool CanPress(Node? target) => target is null || target.Get<Button>() is { Interactable: true };

    private void Release()
    {
        questDisposables.Clear();
        openDisposable.Disposable = null;
        pointing?.Stop();
        GuideObject?.Active = false;
        (isOn, targetBtn, targetType, targetQuestOrder) = (false, null, E_GuideTargetType.None, QuestSystem.NoQuest);
    }

    private void SetTargetQuest()
    {
        Release();
        targetQuestOrder = Sys.Data.QuestActiveOrders.FirstOrDefault(order => order > 0, QuestSystem.NoQuest);
        if (Quest.Find(targetQuestOrder) is not { Kind: QuestKind.FacilityLevel } quest)
            return;

        isOn = true;
        quest.Progress.Subscribe(_ => ChooseTarget(quest)).AddTo(questDisposables);
        quest.Record.ReceviedProperty.Skip(1).Subscribe(_ => SetTargetQuest()).AddTo(questDisposables);
    }

    private void ChooseTarget(Quest quest)
    {
        if (quest.IsComplete)
        {
            openDisposable.Disposable = null;
            PointAt(E_GuideTargetType.QuestSlot);
        }
        else if (Sys.Data.StageData.GetFacility(quest.Subject) is { } facility)
        {
            openDisposable.Disposable = facility.OpenProperty.Subscribe(isBuilt =>
            {
                if (isBuilt)
                    PointAt(E_GuideTargetType.FacilityUI, stage => stage.GetFacilityByIdx(quest.Subject)?.GetUIUpgradeBtnPos());
                else
                    PointAt(E_GuideTargetType.AddSlotBtn, stage => stage.GetFacilityEmpty.GetAddUIBtnTrans);
            });
        }
    }

    private void PointAt(E_GuideTargetType type, Func<InGameStage, Node?>? findButton = null)
    {
        targetType = type;
        pointing?.Stop();
        pointing = Sys.Root.StartRoutine(ShowWhenReady(findButton));
    }

    // Until its widget has loaded, a facility answers with the widget's anchor instead of a button.
    private IEnumerator ShowWhenReady(Func<InGameStage, Node?>? findButton)
    {
        Button? button = null;
        yield return Wait.Until(() =>
            ProjectUtility.RunningStage is { } stage
                && (findButton is null || (button = findButton(stage)?.Get<Button>()) is not null));
        yield return Wait.EndOfFrame;

        targetBtn = button;
        if (targetType != E_GuideTargetType.QuestPopupBtn)
            ShowGuide(null);
    }

    private void ShowGuide(Node? trans)
    {
        var parent = targetType switch
        {
            E_GuideTargetType.QuestSlot =>
                Sys.UI.GetUI<HUDQuest>()?.GetQuestComponent(Array.IndexOf(Sys.Data.QuestActiveOrders, targetQuestOrder)),
            E_GuideTargetType.QuestPopupBtn => trans,
            _ => targetBtn,
        };
        if (parent is not { IsDestroyed: false })
            return;

        if (GuideObject is { } pointer)
            pointer.AttachTo(parent);
        else
            LoadPointer(parent, trans);
        isRevealed = false;
    }

    // A button of the play field that a bar covers is brought clear of it once, as the hand appears on it, so that the hand is
    // seen where it points. Answers whether that is done: not while a popup is in front, the camera is busy or the player drags.
    private bool RevealFieldTarget()
    {
        if (targetType is not (E_GuideTargetType.FacilityUI or E_GuideTargetType.AddSlotBtn))
            return true;

        if (targetBtn is not { IsActive: true } button || Sys.Camera is not { focusing: false, follow: false } camera
            || Sys.UI.GetOpenPopupLastUI() is not null || Input.PointerPressed)
            return false;

        // One that the player has scrolled out of sight is left there: only a bar's cover is taken away.
        if (Screen.Rect.Overlaps(button.ScreenRect))
            camera.Reveal(button.ScreenRect, HudCover.ClearField());
        return true;
    }

    // The target may have moved on, and asked for a pointer of its own, by the time that this one arrives.
    private void LoadPointer(Node owner, Node? trans) =>
        AssetStore.Current.Load<QuestGuidePointer>(QuestGuidePointer.Address, loaded =>
        {
            GuideObject ??= loaded;
            ShowGuide(trans);
        }, owner);
}
