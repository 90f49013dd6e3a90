namespace Kestrune;

/// <summary>The kinds of view. Only popups stack and answer the back key.</summary>
public enum UIBaseType
{
    Ingame,
    Page,
    Popup,
    Top,
}
