namespace Marvoli.Game;

/// <summary>The pictures and names that the play field's widgets and sheets share.</summary>
internal static class FieldLook
{
    /// <summary>The coin of the running mode.</summary>
    public static Sprite? Money => Config.GetCurrencyImg(Sys.User.MoneyID);

    public static Sprite? IconOf(int facilityIdx) =>
        Basic(facilityIdx) is { } basic ? Config.GetDynamicImg(basic.resource_facility_icon) : null;

    public static string NameOf(int facilityIdx) => Basic(facilityIdx) is { } basic ? Localize.Get(basic.name) : "";

    public static FacilityBasicData? Basic(int facilityIdx) => Tables.Get<FacilityBasic>().GetData(facilityIdx);

    /// <summary>The dark pill on which amounts of money glow.</summary>
    public static Box Display() => Kit.Pill(Palette.Night);
}
