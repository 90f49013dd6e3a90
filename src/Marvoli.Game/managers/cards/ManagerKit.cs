namespace Marvoli.Game;

/// <summary>The small parts that the manager screens have in common.</summary>
public static class ManagerKit
{
    /// <summary>A star that carries a manager's level.</summary>
    public static Node LevelStar(out Label level, float size = 92) =>
        Kit.Icon("Icon_Star", size)
            .With(level = Kit.Title("", size * 0.38f).Sized(size * 0.8f, size * 0.5f).At(0, -size * 0.04f));

    /// <summary>A picture on a round plate.</summary>
    public static Box Medal(out Image icon, float size) =>
        new Box(Palette.Paper, Box.Round).Inked(4)
            .Sized(size)
            .With(icon = Kit.Icon(size: size * 0.76f));

    /// <summary>A pill with a buff's icon and strength. Its colour tells whether the manager is at home.</summary>
    public static Row EffectPill(out Box ground, out Image icon, out Label value) =>
        new Row(4,
                ground = Kit.Pill(Palette.Blue).Backdrop(),
                icon = Kit.Icon(size: 46),
                value = Kit.Title("", 36))
            .Padded(new Insets(14, 4, 20, 4));

    public static Color EffectColor(bool atHome) => Config.GetImageColor(atHome ? "Card_Benefit_Best" : "Card_Benefit_Normal");

    /// <summary>The material of the data set being played.</summary>
    public static Sprite? MaterialIcon() =>
        Config.GetCurrencyImg(Sys.User.MaterialID);

    public static Sprite? FacilityIcon(this FacilityBasicData facility) => Config.GetDynamicImg(facility.resource_facility_icon);

    public static Sprite? AttributeIcon(this FacilityBasicData facility) =>
        Config.GetDynamicImg(facility.resource_attribute_icon);
}
