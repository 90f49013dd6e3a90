/*
 * Looks up the next floor anew before each showing and gives it to the panel and the showcase.
 */
namespace Marvoli.Game;

/// <summary>The sheet for the next floor of the line.</summary>
[UIPath("UI/Popup/PopupBottomOpen")]
public sealed class PopupBottomFacility : BuildSheet
{
    protected override string HeadingKey => "str_field_next_floor";
    protected override string BuyKey => "str_field_build";

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        if (!GameRoot.LoadComplete)
            return;

        var offer = FloorOffer.Next();
        Panel.Show(offer);
        // Without an offer, or without basic data for its facility, the picture and texts are
        // emptied so that nothing stays from an earlier showing.
        if (offer is not null && FieldLook.Basic(offer.Row.facility_idx) is { } basic)
            Present(Config.GetFacillityImg(basic.resource_facility_image), Localize.Get(basic.name), Localize.Get(basic.desc));
        else
            Present(null, "", "");
    }

    public override void Hide()
    {
        base.Hide();
        // Runs on every hide, whether or not the floor was bought.
        Sys.Badges.ChangeOnceNotification(NotificationCategory.FacilityAddOnce, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Panel.BuildBtn.AsTutorialTarget(TutorialIdent.FacilityInstallBtn);
    }
}
