/*
 * Derives the offset from the clock on each update instead of adding to it, so no rounding error
 * builds up.
 */
namespace Marvoli.Game;

/// <summary>Lets the pattern of its tiled image drift diagonally, at so many tiles a second.</summary>
public sealed class TileComponent(TileComponent.moveDir direction, float moveSpeed = 0.1f) : Component
{
    public enum moveDir
    {
        LeftTop_To_RightBottom,
        RightTop_To_LeftBottom,
        LeftBottom_To_RightTop,
        RightBottom_To_LeftlTop,
    }

    private Vector2 Heading => direction switch
    {
        moveDir.LeftTop_To_RightBottom => new(1, -1),
        moveDir.RightTop_To_LeftBottom => new(-1, -1),
        moveDir.LeftBottom_To_RightTop => new(1, 1),
        _ => new(-1, 1),
    };

    protected override void OnUpdate()
    {
        // The fraction wraps after one whole tile, where the pattern repeats: at speed 0.1, time
        // 25 gives 2.5, so half a tile.
        if (Node is Image { Sprite: { } tile } image)
            image.TileOffset = Heading * tile.Size * (float)(Time.Now * moveSpeed % 1);
    }
}
