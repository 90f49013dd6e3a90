/*
 * Shows who sits in one manager seat and turns a tap into the placement popup. Init comes first:
 * it ties the seat to a facility and decides from the stage whether it is open, and until then
 * SetManagerAni and taps do nothing. SetManagerAni swaps plate, silhouette and halo directly,
 * while the figure arrives through a load callback. The animation field hands that figure to the
 * fever subscription, which passes over a seat without one.
 */
namespace Marvoli.Game;

/// <summary>One manager's seat beside a machine. Tapping it opens the facility's placement popup.</summary>
public sealed class InGameManager : Node
{
    public const float FigureHeight = 136;

    private const float FigureScale = 0.5f;
    private const float SeatWidth = 108;
    private const float FootY = -FigureHeight / 2;
    private const string EmptyPlate = "Dynamic_Bg_ManagerPlace_Empty";

    private static readonly Vector2 EmptyNotiPosition = new(34, 48);

    private readonly Image plate;
    private readonly Image silhouette;
    private readonly Node bestEffect;
    private readonly ManagerFigure figure;
    private readonly GameNotificationMultiRegister notiRegister =
        new(NotificationCategory.FacilityManagerSlot, NotificationCategory.GachaManagerSlot);
    private InGameFacilityBase? facility;
    private SpriteAnimation? animation;

    public InGameManager()
    {
        Size = new Vector2(SeatWidth, FigureHeight);
        this.With(
            bestEffect = LineArt.Picture("Seat_Halo").Sized(124).Faded(0.8f).Spinning(12).Inactive(),
            plate = new Image(Config.GetDynamicImg(EmptyPlate)).Sized(SeatWidth, 0).At(0, FootY + 6),
            silhouette = new Image(Config.GetManagerImg("Manager_Empty")).Sized(0, FigureHeight),
            figure = new ManagerFigure().Scaled(FigureScale).At(0, FootY),
            notiRegister.Pin(Anchors.Center).At(EmptyNotiPosition));
        AddComponent(new BoxCollider(Size));
        AddComponent(new ClickCallback(OnClickCallback));
    }

    public bool IsOpen { get; private set; }

    /// <param name="slotIdx">The seat's number, from 1.</param>
    public void Init(InGameFacilityBase owner, int slotIdx)
    {
        facility = owner;
        // Read once, so a later change of the stage does not open the seat by itself.
        Active = IsOpen = Sys.StageIdx >= FirstStageOf(slotIdx);
        notiRegister.Init(GameNotificationSystem.SeatCategory(owner.FacilityIndex), owner.FacilityIndex, slotIdx);
        Sys.Fever.FeverTime.Subscribe(on => animation?.SetFever(on)).AddTo(this);
    }

    public void SetManagerAni(int managerIdx)
    {
        if (facility is null)
            return;

        figure.Release();
        // Cleared along with the figure, so a fever change during the load does not reach the
        // animation just released.
        animation = null;
        notiRegister.Position = EmptyNotiPosition;
        var manager = Tables.Get<ManagerBasic>().GetData(managerIdx);
        // Without a table row this compares null with a number, which is false, so an empty seat
        // gets no halo.
        bool atHome = manager?.facility_idx == facility.FacilityIndex;
        silhouette.Active = managerIdx == FacilityData.EmptySeat;
        bestEffect.Active = atHome;
        plate.Sprite = manager is null ? Config.GetDynamicImg(EmptyPlate) : Config.GetManagerBottomImg(atHome);

        if (manager is { ingame_prefab_path.Length: > 0 })
        {
            figure.Load(manager.ingame_prefab_path, loaded =>
            {
                animation = loaded;
                // The subscription in Init reaches only a figure that is already present, so a
                // fever that began before the load ended is applied here.
                animation.SetFever(Sys.Fever.FeverTime.Value);
                if (loaded.UINotiPosition is { } badgePoint)
                    notiRegister.UpdateRedDotPos(badgePoint.WorldPosition);
            });
        }
    }

    public void OnClickCallback()
    {
        if (facility is not null)
            PopupManagerSituate.Open(facility);
    }

    /// <summary>
    /// Seat 1 opens at stage 2. Seat 2 takes condition_stage from its own table row, and any other
    /// number falls to the row of seat 3.
    /// </summary>
    private static int FirstStageOf(int seat) => seat switch
    {
        1 => 2,
        2 => FirstStageOf(Config.ContentsOpenType.manager_equip_slot2),
        _ => FirstStageOf(Config.ContentsOpenType.manager_equip_slot3),
    };

    private static int FirstStageOf(Config.ContentsOpenType content) =>
        Tables.Get<ContentsOpen>()[content.ToString()].condition_stage;
}
