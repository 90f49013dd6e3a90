namespace Marvoli.Driver;

// Getting to a production line, and working it by hand.
public sealed partial class GameDriver
{
    // The part of the screen that the bars leave free.
    private const float FieldBottom = 330;
    private const float FieldTop = Screen.Height - 400;

    public InGameStage Stage => ProjectUtility.RunningStage ?? throw new DriverException("No stage is built.");

    /// <summary>The built part of the line from top to bottom, and after it an event's roulette machine.</summary>
    public IEnumerable<InGameFacilityBase> BuiltMachines =>
        Stage.GetFacilities().Append(Stage.FAcilityRoulette).OfType<InGameFacilityBase>().Where(machine => machine.IsOpen);

    /// <summary>Starts the game as a player who is new to a stage and has nothing left to be taught or offered.</summary>
    /// <param name="built">Every floor and every slot is there already.</param>
    /// <param name="tutorials">Leaves the tutorials unseen instead.</param>
    /// <param name="arrange">Changes the player's data before the game reads it.</param>
    public GameDriver StartOnStage(int stage, bool built = false, bool tutorials = false, Action<UserDataSystem>? arrange = null)
    {
        using (var bench = new RulesBench(content, Platform))
        {
            bench.User.Language = Enum.Parse<Config.Language>(Platform.Language);
            bench.Data.StageData.Seed(stage);
            bench.Data.LastLoginTime = TimeSystem.GetCurTime();
            if (built)
                BuildEverything(bench.Data.StageData);
            if (!tutorials)
                bench.User.Tutorial.AddRange(TutorialKey.All.Except([TutorialKey.StageArrival]));
            Sys.Preferences.SetInt(Config.NoMoreCrosspromotionKey, 1);
            arrange?.Invoke(bench.User);
            bench.User.Save(true);
        }
        return Launch().WaitForStage();
    }

    /// <summary>Waits until a line is built and the loading overlay has gone.</summary>
    public GameDriver WaitForStage()
    {
        WaitUntil(() => GameRoot.LoadComplete && ProjectUtility.RunningStage is not null && !Sys.Loading.Active);
        return this;
    }

    /// <summary>Drags the play field until one of its nodes is clear of the bars.</summary>
    public void ScrollTo(Node node)
    {
        WaitUntil(() => Sys.Camera is { focusing: false });
        for (int drags = 0; drags < 12 && node.ScreenPosition.Y is < FieldBottom or > FieldTop; drags++)
            DragTowardsMiddle(node);
    }

    /// <summary>Scrolls to something in the play field and taps it: a machine's work spot, a seat, a kiosk or a button.</summary>
    public void Tap(Node node)
    {
        ScrollTo(node);
        if (node is Button)
            Click(node);
        else
            ClickAt(node.ScreenPosition);
    }

    /// <summary>Scrolls to something in the play field and taps it, unless it turns out to be covered.</summary>
    /// <summary>Buys a floor's next slot from its add-slot button: the price is shown, bought, and paid as the result closes.</summary>
    public void BuySlot(InGameFacility floor)
    {
        Tap(floor.AddSlot!.PlusBtn);
        Click(WaitForView<PopupBuilding>().Panel.BuildBtn);
        var result = WaitForView<PopupNewFacility>();
        Click(result.StartBtn);
        WaitUntil(() => !result.Active && Sys.Camera is { focusing: false });
    }

    public bool TryTap(Node? node)
    {
        if (node is null || !TryBringIntoView(node))
            return false;

        if (node is not Button && App.Scene.ColliderAt<Dust>(node.WorldPosition) is { } inTheWay)
        {
            Sweep(inTheWay);
            return false;
        }
        ClickAt(node.ScreenPosition);
        return true;
    }

    /// <summary>Scrolls until nothing covers a node of the play field, if need be to the middle of the screen.</summary>
    public bool TryBringIntoView(Node node)
    {
        bool IsClear() => Screen.Rect.Contains(node.ScreenPosition)
            && (node is Button ? CanReach(node) : App.Scene.NodeAt(node.ScreenPosition) is null);

        ScrollTo(node);
        if (IsClear())
            return true;

        DragTowardsMiddle(node);
        return IsClear();
    }

    /// <summary>Taps whatever on the line waits for it, for a while.</summary>
    public void WorkTheLine(double seconds)
    {
        for (double until = Time.Now + seconds; Time.Now < until; Step())
        {
            if (Stage.GetAll<WorkSpot>().LastOrDefault(spot => spot.Waiting) is { } spot)
                Tap(spot);
        }
    }

    /// <summary>
    /// Seats every facility's own managers at their top level, which automates it wherever there are seats. Only a player
    /// who has had the lesson in levelling managers can have got them there.
    /// </summary>
    public static void SeatHomeManagers(UserDataSystem user)
    {
        if (!user.Tutorial.Contains(TutorialKey.ManagerLevelUp))
            user.Tutorial.Add(TutorialKey.ManagerLevelUp);
        foreach (var facility in user.CurMode.StageData.FacilityState.Values.Where(facility => facility.IsOpend))
        {
            var atHome = Tables.Get<ManagerBasic>().DataList.Where(row => row.facility_idx == facility.FacilityIndex);
            foreach (var (seat, manager) in atHome.Index())
            {
                user.CurMode.ManagerData.Add(new ManagerData(manager.manager_idx, 0, manager.max_level, TimeSystem.GetCurTime()));
                facility.EquipManager(seat, manager.manager_idx);
            }
        }
    }

    private static void BuildEverything(StageData stage)
    {
        foreach (var row in Tables.Get<FacilityStage>().RowsOf(stage.StageIdx))
        {
            int slots = row.slot_condition_idx1 < 0 ? 1 : row.slot_condition_idx2 < 0 ? 2 : Config.Slot_MAX;
            stage.FacilityState[row.facility_idx] = new FacilityData(row.facility_idx, opend: true, slots);
        }
        stage.Init(stage.StageIdx);
    }

    private void DragTowardsMiddle(Node node)
    {
        const float LongestDrag = 700;
        var grip = FreeFieldPoint();
        float distance = Math.Clamp(Screen.Center.Y - node.ScreenPosition.Y, -LongestDrag, LongestDrag);
        Drag(grip, grip + new Vector2(0, distance), rest: 0.1);
    }

    private Vector2 FreeFieldPoint() => Enumerable.Range(0, 10)
        .Select(step => Screen.Center + new Vector2(0, step * 40 - 200))
        .Where(point => App.Scene.NodeAt(point) is null)
        .FirstOrDefault(point => App.Scene.ColliderAt<IPressTarget>(Camera.Main.ScreenToWorld(point)) is null, Screen.Center);
}
