namespace Marvoli.Tools;

/// <summary>The "--name value" pairs that follow a verb.</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> values = [];

    public Arguments(string[] words, params string[] known)
    {
        foreach (string[] pair in words.Chunk(2))
        {
            if (!known.Contains(pair[0]))
                throw new UsageException($"Unknown argument {pair[0]}; this verb takes {string.Join(", ", known)}.");
            values[pair[0]] = pair.Length == 2 ? pair[1] : throw new UsageException($"{pair[0]} needs a value.");
        }
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    public T Number<T>(string name, T fallback) where T : INumber<T> =>
        Text(name) is not { } text ? fallback
        : T.TryParse(text, null, out var number) ? number : throw new UsageException($"{name} takes a number, not \"{text}\".");
}
