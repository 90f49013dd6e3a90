/*
 * Builds the kiosks, shows those that are available and opens a popup when one is tapped. The
 * constructor leaves them inactive, so nothing shows until Refresh has chosen and placed them;
 * call it again whenever something is unlocked. The countdowns of the hire cards switch the hire
 * kiosk between its two animations.
 */
using static Marvoli.Engine.Keys;
using static Marvoli.Game.LineArt;

namespace Marvoli.Game;

/// <summary>The kiosks at the end of the room, which lead to fever, hiring, the card exchange and our other games.</summary>
public sealed class KioskRow : Node
{
    public const float RowHeight = 300;

    private const float Pitch = 212;
    private const int LastStageWithoutPromo = 3;
    private const string Searching = "Facility_Hire_Searching";

    public KioskRow()
    {
        // The order of creation is the order in the row, because Refresh places Children as they
        // come. The clips below need the kiosks to be assigned already.
        Fever = Kiosk("Fever", OnClickFever, NotificationCategory.FeverCoin).AsTutorialTarget(TutorialIdent.FeverEnter);
        Hire = Kiosk("Hire", OnClickHire, NotificationCategory.ReviseHireCheck).AsTutorialTarget(TutorialIdent.IngameHire);
        Exchange = Kiosk("Exchange", OnClickExchange, NotificationCategory.ExchangeCheck)
            .AsTutorialTarget(TutorialIdent.IngameExchange);
        Promo = Kiosk("Promo", OnClickPromoLink);

        Fever.Animator.Add("Idle", Flicker(0.06f, 1.2f)).Add("Run", Flicker(0.3f, 0.3f));
        Hire.Animator.Add("Idle1", Sway(Hire, 6, 4)).Add(Searching, Sway(Hire, 35, 1.2f));
        Exchange.Animator.Add("Idle", Sway(Exchange, 6, 2.4f));
        Promo.Animator.Add("Idle", Sway(Promo, 6, 3));
    }

    public Rig Fever { get; }
    public Rig Hire { get; }
    public Rig Exchange { get; }
    public Rig Promo { get; }

    /// <summary>Whether a stage has to keep room for the row.</summary>
    public static bool IsUsedOn(int stageIdx) => IsPromoShownOn(stageIdx) || KioskContents.Any(
        content => Tables.Get<ContentsOpen>().GetData(content.ToString())?.condition_stage <= stageIdx);

    /// <summary>
    /// Looked up by name in ContentsOpen. Where a row is missing, IsUsedOn compares null with the
    /// stage, which is false, so that content reserves no room.
    /// </summary>
    private static Config.ContentsOpenType[] KioskContents =>
        [Config.ContentsOpenType.fever, Config.ContentsOpenType.hire, Config.ContentsOpenType.exchange];

    /// <summary>Shows the kiosks of what is unlocked, side by side.</summary>
    public void Refresh()
    {
        // Outside the main mode fever and exchange show without an unlock check, while hire and
        // promo stay hidden.
        Fever.Active = !Sys.InMain || ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.fever);
        Hire.Active = Sys.InMain && ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.hire);
        Exchange.Active = !Sys.InMain || ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.exchange);
        Promo.Active = Sys.InMain && IsPromoShownOn(Sys.StageIdx);

        // Only active kiosks take a place, so hidden ones leave no gap and the row stays centred:
        // three stand at -212, 0 and 212, two at -106 and 106.
        var shown = Children.Where(kiosk => kiosk.Active).ToList();
        foreach (var (place, kiosk) in shown.Index())
            kiosk.At((place - (shown.Count - 1) / 2f) * Pitch, 16);
    }

    protected override void OnCreate()
    {
        // Each subscription is tied to this node and ends with it.
        foreach (var seat in Sys.Data.HireCardDatas.HireCardDataList)
            seat.FCRemainTimeProperty.Subscribe(ShowSearch).AddTo(this);
    }

    private static bool IsPromoShownOn(int stageIdx) => stageIdx > LastStageWithoutPromo && PopupPromoLink.HasGames;

    /// <summary>
    /// Turns only the "mover" part, so the title, badge and tap area, which belong to the kiosk
    /// itself, stay still.
    /// </summary>
    private static Clip Sway(Rig kiosk, float degrees, float seconds) =>
        new Clip(seconds, loop: true).Rotate(kiosk["mover"], Swing(-degrees, degrees, seconds));

    /// <summary>Moves the view to a kiosk for as long as its popup is open.</summary>
    private static void Visit<T>(Node kiosk, Action<T>? fill = null) where T : UIBase
    {
        // Without a camera the popup still opens, just with no movement of the view. OpenThemed
        // learns the popup's type from the type of fill, even when that is null.
        Sys.Camera?.PanTo(kiosk.WorldPosition);
        Sys.UI.OpenThemed(fill, () => Sys.Camera?.FocusOut());
    }

    /// <summary>
    /// Reads Fever, so it can only be called once that property is set. An amount of 0.06 stretches
    /// the part between 1 and 1.06.
    /// </summary>
    private Clip Flicker(float amount, float seconds) =>
        new Clip(seconds, loop: true).Squash(Fever["mover"], Swing(1, 1 + amount, seconds));

    /// <summary>
    /// One name serves both the rig and the text key: "Fever" gives "Kiosk_Fever" and
    /// "str_kiosk_fever". Titles are held to 200, 12 less than the pitch, so that neighbours do not
    /// touch.
    /// </summary>
    private Rig Kiosk(string name, Action onTap, NotificationCategory? badge = null)
    {
        var kiosk = Rig($"Kiosk_{name}").Inactive();
        return Add(kiosk.Having(new BoxCollider(kiosk.Size)).Having(new ClickCallback(onTap)).With(
            Kit.Title($"str_kiosk_{name.ToLowerInvariant()}", 34).NoWiderThan(Pitch - 12).At(0, -132),
            badge is { } category ? new GameNotificationRegister(category).Pin(Anchors.Center, 70, 50) : null));
    }

    private void ShowSearch(int secondsLeft)
    {
        string state = secondsLeft >= 1 ? Searching : "Idle1";
        // The countdown reports again and again; playing the same state each time would restart
        // the sway.
        if (Hire.Animator.State != state)
            Hire.Animator.Play(state);
    }

    private void OnClickFever() => Visit<PopupFever>(Fever);

    private void OnClickHire()
    {
        // The tap itself clears the badge, whatever the player then does in the popup.
        Sys.Badges.ChangeOnceNotification(NotificationCategory.ReviseHireCheck, false);
        Visit<PopupReviseHire>(Hire, popup => popup.Set());
    }

    private void OnClickExchange() => Visit<RevisePopupManagerExchange>(Exchange, popup => popup.Set());

    private void OnClickPromoLink() => Sys.UI.OpenUI<PopupPromoLink>(popup => popup.Set());
}
