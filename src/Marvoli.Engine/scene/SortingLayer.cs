namespace Marvoli.Engine;

/// <summary>Drawn from first to last; the pointer meets them the other way round.</summary>
public enum SortingLayer
{
    Background,
    World,
    WorldUI,
    Page,
    Popup,
    Top,
}
