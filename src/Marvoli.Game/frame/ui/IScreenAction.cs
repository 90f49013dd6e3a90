namespace Kestrune;

/// <summary>A HUD page that can slide out of a popup's way, or stand in front of it.</summary>
public interface IScreenAction
{
    /// <summary>The tags that the page answers to. <see cref="UIBase.HUDType.All"/> is a tag like any other.</summary>
    UIBase.HUDType[] HudType { get; }

    /// <summary>The page is slid in.</summary>
    bool IsScreenAction { get; }

    void ScreenAction(bool value);

    bool IsScreenTopOn();

    void ScreenTopOn(bool value);
}
