namespace Marvoli.Game;

/// <summary>The cycle bar of a working spot: gold while the player runs it, green with a badge while it runs by itself.</summary>
[UIPath("UI/InGame/Progress")]
public sealed class InGameProgress : InGameFloatingUI
{
    private readonly Bar bar;
    private readonly Image productImg;
    private readonly Image autoBadge;

    public InGameProgress() => this.Sized(160, 44).With(
        Kit.Pill(Palette.Paper).Sized(146, 34).At(6, 0),
        bar = Kit.Bar(Palette.Gold, 102, 16).At(18, 0),
        productImg = Kit.Icon(size: 50).At(-58, 2),
        autoBadge = Kit.Icon("Icon_Auto", 32).At(76, 14).Inactive());

    public void UpdateValue(float value) => bar.Value = value;

    public void SetAuto(bool value)
    {
        bar.Filling.Color = value ? Palette.Go : Palette.Gold;
        autoBadge.Active = value;
    }

    /// <summary>Shows what a floor makes: its toy, or for the claw, money.</summary>
    public void SetProductIcon(int facilityFloor)
    {
        if (Sys.Data.StageData.FloorRow(facilityFloor) is not { } row)
            return;

        bool isClaw = FieldLook.Basic(row.facility_idx)?.facility_type == (int)Config.FacilityType.Exit;
        productImg.Sprite = isClaw ? FieldLook.Money : Config.GetProductImg(row.resource_doll);
    }

    public void SetRouletteIcon() => productImg.Sprite = Config.GetDynamicImg("Dynamic_Icon_GachaCoin");
}
