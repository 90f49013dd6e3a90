using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marvoli.Platform;

/// <summary>Addresses, links and ids from the optional settings.json. With none set the game makes no network request.</summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    // Far more than a hand-written file needs, and little enough that a stray device or log cannot stall the start.
    private const int MaxBytes = 1 << 16;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The web server whose date header sets the game clock.</summary>
    public string ClockAddress { get; init; } = "";

    /// <summary>A web address, or a file in the data folder, with values that replace tuning constants.</summary>
    public string RemoteConfig { get; init; } = "";

    /// <summary>The page that the update dialog and the review prompt open.</summary>
    public string StorePage { get; init; } = "";

    public string SupportMail { get; init; } = "";

    public string AdSdkKey { get; init; } = "";

    /// <summary>Where cloud saves are kept: an absolute path, or one inside the data folder, relative to it.</summary>
    public string CloudFolder { get; init; } = "cloud";

    public string WebClientId { get; init; } = "";

    public string GoogleProviderId { get; init; } = "google";

    public string AppleProviderId { get; init; } = "apple";

    public string FacebookProviderId { get; init; } = "facebook";

    /// <summary>The page of the game that is promoted at the start of play.</summary>
    public string CrossPromotionLink { get; init; } = "";

    /// <summary>The pages of the games in the promotion kiosk, in its order.</summary>
    public IReadOnlyList<string?> PromoLinks { get; init; } = [];

    /// <summary>The preferences that remember a rewarded visit to each of those.</summary>
    public IReadOnlyList<string?> PromoRewardKeys { get; init; } = [];

    public string AdInterstitialUnit { get; init; } = "";

    public string AdRewardUnit { get; init; } = "";

    /// <exception cref="InvalidDataException">The file cannot be used; the message says why in one line.</exception>
    public static Settings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (PlainFile.KindOf(path) == FileKind.Missing)
            return new Settings();

        string json;
        try
        {
            json = PlainFile.ReadText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path} cannot be read: {e.Message.ReplaceLineEndings(" ")}", e);
        }

        try
        {
            var settings = JsonSerializer.Deserialize<Settings>(json, Format) ?? throw new JsonException("It holds no object.");
            if (settings.ClockAddress.Length > 0 && !Web.IsAddress(settings.ClockAddress))
                throw new JsonException("clockAddress is not an http or https address.");
            if (!IsWithin(settings.CloudFolder, dataFolder))
                throw new JsonException("cloudFolder leads out of the data folder; name a folder elsewhere by its whole path.");
            return settings;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is malformed: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    }

    // By its name: where a link inside the data folder leads, such as to a synced folder, is the player's to set up.
    private static bool IsWithin(string folder, string dataFolder)
    {
        if (Path.IsPathRooted(folder))
            return true;

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        string path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder, root));
        return path == root || path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
