namespace Marvoli.Game;

/// <summary>Knows the running play mode, and switches between the modes together with their data sets.</summary>
public sealed partial class InGameSystem
{
    /// <summary>Whether a stage has been built since the mode was entered. A stage clear keeps it set.</summary>
    private bool firstInit;

    /// <summary>The mode of the loaded scene.</summary>
    public InGameMode? CurInGame { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>The opening of this stage ends in the tutorial about events.</summary>
    public bool IsActiveEventTuto { get; private set; }

    /// <summary>The last-login time still marks the start of an absence that has yet to be paid or passed over.</summary>
    public bool HasOpenAbsence { get; set; }

    /// <summary>The seconds of an absence that waits for the running tutorial to end before it is offered.</summary>
    public int? AbsenceAfterTutorial { get; set; }

    public void RegisteInGame(InGameMode mode) => CurInGame = mode;

    public T? GetInGame<T>() where T : InGameMode => CurInGame as T;

    /// <summary>Loads the scene of a mode behind the loading overlay.</summary>
    public void StartGame(InGameType type, Action? loadCallback = null)
    {
        Sys.Loading.Show(true);
        Sys.Root.SceneSystem.ChangeScene(type, loadCallback);
    }

    /// <summary>Enters a mode with the data set that is current.</summary>
    public void ChangeMode(InGameType type)
    {
        HasOpenAbsence = type != InGameType.Select;
        BuildUpgradeCurve();
        StartGame(type, () => firstInit = false);
    }

    /// <summary>Leaves the running mode for the main game or the event, and takes the data set along.</summary>
    public void ChangeInGameMode(InGameType type)
    {
        if (type == Sys.Root.CurInGameType)
            return;

        LeaveStage();
        OfflineEarnings.NotePresence();
        Sys.User.Save(true);

        Sys.User.ChangeDataMode(type == InGameType.Main ? DataState.Main : DataState.Event);
        if (type == InGameType.Event && Sys.Data.EventData.EventIdx != Sys.Events.CurStartedEventIdx.Value)
            NewEventStage();
        Sys.Root.ChangeIngameType(type, false);

        Sys.Fever.Create();
        RebuildStageSystems();
        Sys.Boost.UpdateOneSeconds();
        Sys.FlyAds.AdFlyShowUpStage();
        Sys.Shop.ChangeMode();
        Sys.User.Save(false);
    }

    /// <summary>Greets the player on a stage that has just been built.</summary>
    public void InitPopups()
    {
        Sys.Loading.Hide(false);
        Sys.UI.OpenUI<PageNotiQuest>(page => page.Hide());
        Sys.Guide.CreateGuide();

        bool justEntered = !firstInit;
        firstInit = true;
        if (justEntered)
            Sys.Fever.GenerateOfflineDust();

        var steps = StartOfPlayPlan.For(justEntered);
        HasOpenAbsence = steps.OfType<StartOfPlayStep.OfflineOffer>().Any();
        AbsenceAfterTutorial = null;
        if (justEntered && !HasOpenAbsence)
            OfflineEarnings.DeferPastTutorial();
        IsActiveEventTuto = steps.OfType<StartOfPlayStep.EventTutorial>().Any();
        Sys.Fever.FeverActiveCheck();
        new StartOfPlayChain(steps, ProjectUtility.RunningStage).NextAction();
    }

    public void SelectInitPopups()
    {
        Sys.Loading.Hide(false);
        Sys.UI.OpenUI<PopupPartsSelectStart>(popup => popup.Init());
    }

    private static void BuildUpgradeCurve() => Tables.Get<FacilityUpgrade>().CalculateUpgradeTable(Sys.StageIdx);

    /// <summary>Points all that follows a stage at the records of the current one.</summary>
    internal static void RebuildStageSystems()
    {
        Sys.Buffs.Create();
        Sys.Quests.Create();
        // Fever also unlocks by leaving its stage, when the quest that introduces it was never claimed.
        Sys.Fever.RefreshDustGenerate();
        Sys.Badges.Create();
        Sys.Navigator.Clear();
        Sys.Tutorial.ClearRegisiter();
    }

    /// <summary>Rewards still in the air belong to the stage and the data set that earned them.</summary>
    private void LeaveStage()
    {
        Sys.Owed.PayAll();
        CurInGame?.UnLoad();
    }
}
