namespace Marvoli.Game;

/// <summary>Gives its image or box a named colour, which may be another in each event (the first key is event 1's).</summary>
public sealed class ImageColorSetting(string keyColor, params string[] eventKeyColor) : Component
{
    public enum ImageType
    {
        Unknown,

        /// <summary>A picture in the play field.</summary>
        SpriteRenderer,

        /// <summary>A picture on the screen.</summary>
        Image,

        /// <summary>A drawn shape.</summary>
        Renderer,
    }

    public bool SetEventMode { get; init; } = eventKeyColor.Length > 0;

    public ImageType currentImageType => Node switch
    {
        Image { InWorld: true } => ImageType.SpriteRenderer,
        Image => ImageType.Image,
        Box => ImageType.Renderer,
        _ => ImageType.Unknown,
    };

    public void UpdateColor()
    {
        if (keyColor.Length > 0 && Config.IsCreate && CurrentKey() is { } key)
            SetImageColor(Config.GetImageColor(key));
    }

    public void SetImageColor(Color color)
    {
        (Node as Image)?.Color = color;
        (Node as Box)?.Color = color;
    }

    protected override void OnStart() => UpdateColor();

    private string? CurrentKey()
    {
        if (!SetEventMode || eventKeyColor.Length == 0 || Sys.InMain)
            return keyColor;
        if (!Sys.InEvent)
            return null;

        int number = Sys.Events.CurOpendStage % Config.EventStageBase;
        return eventKeyColor.ElementAtOrDefault(number - 1) is { Length: > 0 } key ? key : keyColor;
    }
}
