namespace Marvoli.Game;

/// <summary>A popup that slides one group of HUD pages and lifts another in front of itself while it is open.</summary>
public abstract class HUDAniBase : UIBase
{
    // This tutorial arranges the HUD by itself.
    private const string FirstTutorial = TutorialKey.FirstStage;

    private bool originAniEnalbe = true;
    private bool originTopEnalbe;

    /// <summary>The group that is slid.</summary>
    public HUDType anitype { get; protected set; }

    /// <summary>The group that stands in front.</summary>
    public HUDType toptype { get; protected set; }

    /// <summary>Whether <see cref="anitype"/> is slid in or out.</summary>
    public bool showUIAni { get; protected set; }

    public override void Show()
    {
        base.Show();
        if (Active || Sys.Tutorial.IsActive(FirstTutorial))
            return;

        var ui = Sys.UI;
        bool isAlone = ui.GetOpenPopupCount() == 0;
        if (!isAlone)
            (originAniEnalbe, originTopEnalbe) = (ui.IsScreenAction(anitype), ui.IsScreenTopOn(toptype));
        if (isAlone || originAniEnalbe != showUIAni)
            ui.ScreenAction(showUIAni, anitype);
        if (isAlone || !originTopEnalbe)
            ui.ScreenTopOn(true, toptype);
    }

    public override void Hide()
    {
        bool wasOpen = IsOpen;
        base.Hide();

        // The last popup to close puts the whole HUD back anyway.
        var ui = Sys.UI;
        if (!wasOpen || IsOpen || ui.GetOpenPopupCount() == 0 || Sys.Tutorial.IsActive(FirstTutorial))
            return;

        if (originAniEnalbe != showUIAni)
            ui.ScreenAction(originAniEnalbe, anitype);
        if (!originTopEnalbe)
            ui.ScreenTopOn(false, toptype);
    }
}
