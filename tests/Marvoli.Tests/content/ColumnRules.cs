using System.Globalization;
using System.Reflection;

namespace Marvoli.Tests;

/// <summary>
/// What holds for a kind of column in every table: an id that keys a table names one row, no number is below 0 unless its
/// column gives a meaning to one, and a sprite is named and drawn. A column is known by its name, so a new table is checked
/// as soon as it is written. The store's catalogue is read here too, for its prices.
/// </summary>
public sealed class ColumnRules : LintRules
{
    private const string CatalogueFile = ProductDefinition.CatalogueFile;
    private const string CataloguePrice = "price";

    /// <summary>
    /// The only columns in which a number below 0 means something: -1 names no row, no level, no guarantee or no limit.
    /// Anywhere else it would pay a price to the player or take an amount away.
    /// </summary>
    public static readonly IReadOnlySet<string> MayBeNegative = new HashSet<string>
    {
        nameof(BuffData.target_idx),
        nameof(ContentsOpenData.tuto_number),
        nameof(ContentsOpenData.condition_quest),
        nameof(FacilityBasicData.synergy_buff_idx_2count),
        nameof(FacilityBasicData.synergy_buff_idx_3count),
        nameof(FacilityStageData.build_condition_idx),
        nameof(FacilityStageData.slot_condition_idx1),
        nameof(FacilityStageData.slot_condition_level1),
        nameof(FacilityStageData.slot_condition_idx2),
        nameof(FacilityStageData.slot_condition_level2),
        nameof(ManagerBasicData.skill_buff_idx),
        nameof(ShopCardpackData.guarantee_manager_type),
        nameof(ShopCardpackData.guarantee_grade),
        nameof(ShopCardpackData.price_idx),
        nameof(ShopPackageData.limit_buy),
    };

    private static readonly MethodInfo CheckTableMethod =
        typeof(ColumnRules).GetMethod(nameof(CheckTable), BindingFlags.NonPublic | BindingFlags.Instance)!;

    protected override void Check()
    {
        foreach (var table in Tables.Instance.All)
        {
            var type = table.GetType();
            while (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(Table<,>))
                type = type.BaseType!;
            CheckTableMethod.MakeGenericMethod(type.GetGenericArguments()).Invoke(this, [table]);
        }
        CheckCatalogue();
    }

    /// <summary>Whether a column's numbers are kept from going below 0. A tuning constant has its own working range.</summary>
    public static bool IsAmount(object row, string column) => row is not DefineData && !MayBeNegative.Contains(column);

    /// <summary>A word of the column's name says that it is paid: price, gem_price, build_cost; not price_idx.</summary>
    private static bool IsPrice(string column) =>
        column.Split('_') is var words && words.Any(word => word is "price" or "cost") && words[^1] != "idx";

    private static bool IsSprite(string column) => column.Split('_').Any(word => word is "icon" or "img" or "image");

    private static string Atlas(string column) => column switch
    {
        "manager_icon" => "manager",
        "resource_facility_image" => "facility",
        "resource_icon" or "reward_icon" => "shop",
        _ when column.Contains("_slot") && column.EndsWith("_image", StringComparison.Ordinal) => "slot",
        _ => "dynamic",
    };

    /// <summary>The few sprites that may be left blank, because nothing draws them.</summary>
    private static bool MayBeBlank(object row, string column) => row switch
    {
        FacilityBasicData facility when column.Contains("_slot") =>
            column.EndsWith("_icon", StringComparison.Ordinal) || facility.facility_type == (int)Config.FacilityType.Gacha,
        _ => false,
    };

    private void CheckTable<TRow, TKey>(Table<TRow, TKey> table) where TRow : class, new() where TKey : notnull
    {
        var columns = typeof(TRow).GetProperties().Where(property => property.CanWrite).ToList();
        var keyColumn = columns.Find(column => table.DataList.All(row => Equals(column.GetValue(row), table.KeyOf(row))));
        foreach (var row in table.DataList)
        {
            var origin = table.OriginOf(row);
            if (table.GetData(table.KeyOf(row)) is { } first && !ReferenceEquals(first, row))
                Report(At(origin, keyColumn?.Name), $"{table.KeyOf(row)} is already used in {Place(table.OriginOf(first), origin)}");

            foreach (var column in columns)
                CheckCell(origin, row, column.Name, column.GetValue(row));
        }
    }

    private void CheckCell(RowOrigin origin, object row, string column, object? value)
    {
        if (IsAmount(row, column))
        {
            foreach (var number in Numbers(value).Where(number => number.Sign < 0))
                Report(At(origin, column), $"the {(IsPrice(column) ? "price" : "amount")} {number} is below 0");
        }
        if (IsSprite(column))
        {
            foreach (var name in Texts(value))
            {
                if (name.Trim() == "" && !MayBeBlank(row, column))
                    Report(At(origin, column), "no sprite is named");
                else if (name.Trim() != "" && !HasSprite(Atlas(column), name))
                    Report(At(origin, column), $"there is no {Atlas(column)} sprite {name}");
            }
        }
    }

    /// <summary>A line that the store cannot read is left out of it, and a price below 0 is shown as it stands.</summary>
    private void CheckCatalogue()
    {
        string[] lines = (Content.ReadText(CatalogueFile) ?? "").Split('\n');
        foreach (var (line, i) in lines.Select((line, i) => (line, i)).Skip(1).Where(line => line.line.Trim() != ""))
        {
            var origin = new RowOrigin(CatalogueFile, RowOrigin.HeaderRow + i);
            if (ProductDefinition.Parse(line) is not { } product)
                Report(origin, "the store cannot read this line: it needs eight cells, a known type and a price such as 4.99");
            else if (product.Price < 0)
                Report(At(origin, CataloguePrice), $"the price {product.Price.ToString(NumberFormatInfo.InvariantInfo)} is below 0");
        }
    }

    private static IEnumerable<BigInteger> Numbers(object? value) => value switch
    {
        int number => [number],
        BigInteger number => [number],
        IEnumerable<int> numbers => numbers.Select(number => (BigInteger)number),
        _ => [],
    };

    // A list column with no entries names no sprite at all, which the rules of its own table judge.
    private static IEnumerable<string> Texts(object? value) => value switch
    {
        string text => [text],
        IEnumerable<string> texts => texts,
        _ => [],
    };

    private static string Place(RowOrigin other, RowOrigin origin) => other.File == origin.File ? $"row {other.Row}" : $"{other}";
}
