namespace Marvoli.Game;

/// <summary>The look registry: named colours, and sprites by name from the atlases under content/art.</summary>
public sealed partial class Config : SingletonDataAsset<Config>, ILoader
{
    private const string ColorFile = "look/colors.csv";

    private readonly Dictionary<string, Color> textColors = [];
    private readonly Dictionary<string, Color> imageColors = [];

    public static IReadOnlyDictionary<string, Color> TextColorDefines => Instance.textColors;
    public static IReadOnlyDictionary<string, Color> ImageColorDefines => Instance.imageColors;

    /// <summary>White for an unknown key.</summary>
    public static Color GetTextColor(string key) => Instance.textColors.GetValueOrDefault(key, Color.White);

    /// <summary>White for an unknown key.</summary>
    public static Color GetImageColor(string key) => Instance.imageColors.GetValueOrDefault(key, Color.White);

    public static Color GetManagerGradeFrameColor(int grade) => GetGradeColor(grade, "Frame");

    public static Color GetManagerGradeBGColor(int grade) => GetGradeColor(grade, "Bg");

    public void Load()
    {
        textColors.Clear();
        imageColors.Clear();
        foreach (var (row, origin) in CsvRows.Read<ColorDefine>(App.Current.Content, ColorFile))
        {
            var colors = row.kind switch
            {
                "text" or "event_text" => textColors,
                "image" or "event_image" => imageColors,
                _ => throw new TableException(origin, nameof(row.kind), "must be text, image, event_text or event_image"),
            };
            if (!Color.TryParse(row.color, out var color))
                throw new TableException(origin, nameof(row.color), "must be #RRGGBB or #RRGGBBAA");
            if (!colors.TryAdd(row.key, color))
                throw new TableException(origin, nameof(row.key), $"\"{row.key}\" is defined twice");
        }
    }

    private static Color GetGradeColor(int grade, string part) => (ManagerGrade)grade switch
    {
        ManagerGrade.Noraml => GetImageColor($"Card_Normal_{part}"),
        ManagerGrade.Rare => GetImageColor($"Card_Rare_{part}"),
        ManagerGrade.Unique => GetImageColor($"Card_Unique_{part}"),
        _ => Color.White,
    };

    private sealed record ColorDefine
    {
        public string kind { get; init; } = "";
        public string key { get; init; } = "";
        public string color { get; init; } = "";
    }
}
