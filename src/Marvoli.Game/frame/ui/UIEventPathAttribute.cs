using System.Globalization;

namespace Kestrune;

/// <summary>
/// The address of a view's event skin, with "{0}" for the event's stage: the same layout under that event's theme.
/// It is used only when it is declared before the ordinary address, or alone.
/// </summary>
public sealed class UIEventPathAttribute(string path) : AssetPathAttribute(path)
{
    public string PathFor(int stage) => string.Format(CultureInfo.InvariantCulture, Path, stage);

    /// <summary>The stage that an address was made for, if it is one of this view's.</summary>
    public int? StageOf(string address) =>
        int.TryParse(address.Split('/').ElementAtOrDefault(Array.IndexOf(Path.Split('/'), "{0}")), out int stage)
        && PathFor(stage) == address
            ? stage
            : null;
}
