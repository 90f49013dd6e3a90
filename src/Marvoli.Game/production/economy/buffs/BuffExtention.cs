namespace Kestrune;

/// <summary>Lookups in the <see cref="Buff"/> table.</summary>
public static class BuffExtention
{
    private const string EventIconSuffix = "2";

    /// <summary>The row's value as a plain factor or fraction.</summary>
    public static float Strength(this BuffData buff) => buff.buff_value / (float)TableUnits.Thousandths;

    /// <summary>The sprite name of a buff's icon. Outside the main mode that is its event variant, where one is drawn.</summary>
    public static string GetBuffIcon(this Buff tableData, int buffIdx)
    {
        if (tableData.GetData(buffIdx) is not { } row)
            return "";

        string variant = row.buff_icon + EventIconSuffix;
        return !Sys.InMain && Config.HasDynamicImg(variant) ? variant : row.buff_icon;
    }
}
