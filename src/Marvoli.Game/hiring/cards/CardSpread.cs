namespace Marvoli.Game;

/// <summary>Lays a handful of cards out in centred rows, as large as an area allows.</summary>
public sealed class CardSpread
{
    private readonly List<Vector2> places = [];

    /// <param name="pitch">The room that one card takes at its natural size.</param>
    public CardSpread(int count, Vector2 pitch, Vector2 area, float maxScale)
    {
        float ScaleIn(int rows) =>
            Math.Min(maxScale, Math.Min(area.X / (pitch.X * MathF.Ceiling((float)count / rows)), area.Y / (pitch.Y * rows)));

        int rows = Enumerable.Range(1, Math.Max(1, count)).MaxBy(ScaleIn);
        Scale = ScaleIn(rows);
        for (int row = 0; row < rows; row++)
        {
            // Rounding deals the odd cards symmetrically: ten lie three, four, three.
            int length = (int)(MathF.Round((float)count * (row + 1) / rows) - MathF.Round((float)count * row / rows));
            for (int column = 0; column < length; column++)
                places.Add(new Vector2(column - (length - 1) / 2f, (rows - 1) / 2f - row) * pitch * Scale);
        }
    }

    public float Scale { get; }

    public Vector2 this[int card] => places[card];
}
