namespace Marvoli.Engine;

/// <summary>Rows of keys that many clips have in common.</summary>
public static class Keys
{
    /// <summary>A value that goes from one end to the other and back, so many times in a span.</summary>
    public static Key[] Swing(float from, float to, float seconds, int times = 1) =>
        [.. Enumerable.Range(0, times * 2 + 1).Select(beat => new Key(seconds * beat / (times * 2), beat % 2 == 0 ? from : to))];

    /// <summary>A value that grows evenly from 0, such as the angle of a wheel.</summary>
    public static Key[] Turn(float degrees, float seconds) => [new(0, 0), new(seconds, degrees, Ease.Linear)];
}
