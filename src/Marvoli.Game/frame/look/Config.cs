/*
 * Reads the named colours from one table and answers lookups by key. Load sorts each row by its
 * kind into one of four lists, which keep the file's order, and into one of two dictionaries, one
 * for text and one for images. The colour getters read only the dictionaries, so an event colour
 * is found in the same way as an ordinary one.
 */
namespace Marvoli.Game;

/// <summary>The look registry: named colours, and sprites by name from the atlases under content/art.</summary>
public sealed partial class Config : SingletonDataAsset<Config>, ILoader
{
    private const string ColorFile = "look/colors.csv";

    private readonly List<ColorDefine> _textColorDefines = [], _eventTextColorDefines = [];
    private readonly List<ColorDefine> _imageColorDefines = [], _eventImgaeColorDefines = [];
    /// <summary>
    /// Ordinary and event rows share a dictionary, so a key must be unique across "text" and
    /// "event_text" together, and likewise for images. The same key may stand once in each
    /// dictionary.
    /// </summary>
    private readonly Dictionary<string, Color> _textColorDefinesDic = [], _imageColorDefinesDic = [];

    public static IReadOnlyList<ColorDefine> TextColorDefines => Instance._textColorDefines;
    public static IReadOnlyList<ColorDefine> EventTextColorDefines => Instance._eventTextColorDefines;
    public static IReadOnlyList<ColorDefine> ImageColorDefines => Instance._imageColorDefines;
    public static IReadOnlyList<ColorDefine> EventImageColorDefines => Instance._eventImgaeColorDefines;

    /// <summary>White for an unknown key.</summary>
    public static Color GetTextColor(string key) => Instance._textColorDefinesDic.GetValueOrDefault(key, Color.White);

    /// <summary>White for an unknown key.</summary>
    public static Color GetImageColor(string key) => Instance._imageColorDefinesDic.GetValueOrDefault(key, Color.White);

    public static Color GetManagerGradeFrameColor(int grade) => GetGradeColor(grade, "Frame");

    public static Color GetManagerGradeBGColor(int grade) => GetGradeColor(grade, "Bg");

    /// <summary>
    /// Stops with a TableException at the first bad row, leaving the earlier rows in place. Nothing
    /// is cleared first, so loading the same rows a second time fails as a duplicate.
    /// </summary>
    public void Load()
    {
        foreach (var (row, origin) in CsvRows.Read<ColorRow>(App.Current.Content, ColorFile))
        {
            var (defines, colors) = row.kind switch
            {
                "text" => (_textColorDefines, _textColorDefinesDic),
                "event_text" => (_eventTextColorDefines, _textColorDefinesDic),
                "image" => (_imageColorDefines, _imageColorDefinesDic),
                "event_image" => (_eventImgaeColorDefines, _imageColorDefinesDic),
                _ => throw new TableException(origin, nameof(row.kind), "must be text, image, event_text or event_image"),
            };
            if (!Color.TryParse(row.color, out var color))
                throw new TableException(origin, nameof(row.color), "must be #RRGGBB or #RRGGBBAA");
            // Adding to the dictionary comes before adding to the list, so a duplicate never
            // reaches the list.
            if (!colors.TryAdd(row.key, color))
                throw new TableException(origin, nameof(row.key), $"\"{row.key}\" is defined twice");
            defines.Add(new ColorDefine(row.key, color));
        }
    }

    /// <summary>
    /// Builds an image key from grade and part: Rare with "Frame" reads "Card_Rare_Frame". A grade
    /// not listed here is white, as is a key the table lacks.
    /// </summary>
    private static Color GetGradeColor(int grade, string part) => (ManagerGrade)grade switch
    {
        ManagerGrade.Noraml => GetImageColor($"Card_Normal_{part}"),
        ManagerGrade.Rare => GetImageColor($"Card_Rare_{part}"),
        ManagerGrade.Unique => GetImageColor($"Card_Unique_{part}"),
        _ => Color.White,
    };

    public readonly record struct ColorDefine(string key_string, Color color);

    private sealed record ColorRow
    {
        public string kind { get; init; } = "";
        public string key { get; init; } = "";
        public string color { get; init; } = "";
    }
}
