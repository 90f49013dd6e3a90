namespace Marvoli.Engine;

/// <summary>
/// Keyframes over the properties of nodes, and events at given times. When an animator leaves a clip, the nodes go
/// back to how they stood when the clip was made.
/// </summary>
public sealed class Clip(float duration, bool loop = false)
{
    private readonly List<Track> tracks = [];
    private readonly List<(float Time, Action Action)> events = [];

    public float Duration { get; } = duration;
    public bool Loop { get; } = loop;

    internal List<(float Time, Action Action)> Events => events;

    /// <summary>Moves the node's offset, so the keys count from wherever it is laid out.</summary>
    public Clip MoveX(Node node, params Key[] keys) => Value(x => node.Offset = node.Offset with { X = x }, node.Offset.X, keys);

    public Clip MoveY(Node node, params Key[] keys) => Value(y => node.Offset = node.Offset with { Y = y }, node.Offset.Y, keys);

    public Clip Scale(Node node, params Key[] keys) => Value(scale => node.Scale = new Vector2(scale), node.Scale.Y, keys);

    public Clip ScaleX(Node node, params Key[] keys) => Value(x => node.Scale = node.Scale with { X = x }, node.Scale.X, keys);

    public Clip ScaleY(Node node, params Key[] keys) => Value(y => node.Scale = node.Scale with { Y = y }, node.Scale.Y, keys);

    /// <summary>Scales the height by the keys and the width the opposite way, as a soft body would.</summary>
    public Clip Squash(Node node, params Key[] keys) => Value(y => node.Scale = new Vector2(2 - y, y), 1, keys);

    public Clip Rotate(Node node, params Key[] keys) => Value(degrees => node.Rotation = degrees, node.Rotation, keys);

    public Clip Fade(Node node, params Key[] keys) => Value(alpha => node.Alpha = alpha, node.Alpha, keys);

    /// <summary>Shows the node between two times and hides it for the rest of the clip.</summary>
    public Clip Show(Node node, float from, float until = float.MaxValue) =>
        Value(shown => node.Visible = shown > 0, node.Visible ? 1 : 0, (-1, 0), (from, 1, Ease.Step), (until, 0, Ease.Step));

    /// <summary>Animates anything else. <paramref name="rest"/> is what it gets when the clip is left.</summary>
    public Clip Value(Action<float> set, float rest, params Key[] keys)
    {
        tracks.Add(new Track(set, rest, keys));
        return this;
    }

    /// <summary>Calls back each time the clip passes a time, however long the frame.</summary>
    public Clip Event(float time, Action action)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (Math.Min(time, Duration), action));
        return this;
    }

    /// <summary>Poses the nodes as they stand at a time.</summary>
    public void Sample(float time)
    {
        foreach (var track in tracks)
            track.Set(ValueAt(track.Keys, time));
    }

    internal void Rest()
    {
        foreach (var track in tracks)
            track.Set(track.RestValue);
    }

    private static float ValueAt(Key[] keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            Key from = keys[i - 1], to = keys[i];
            return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    private readonly record struct Track(Action<float> Set, float RestValue, Key[] Keys);
}
