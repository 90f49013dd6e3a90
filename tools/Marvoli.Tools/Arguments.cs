namespace Marvoli.Tools;

/// <summary>The words and the "--name value" pairs that followed a verb, as <see cref="Verb.Parse"/> found them.</summary>
internal sealed class Arguments(string verb, Dictionary<string, string> values, Dictionary<string, string> words)
{
    /// <summary>A required word, such as OUT.</summary>
    public string Word(string name) => words[name];

    public string? Text(string name) => values.GetValueOrDefault(name);

    public T Number<T>(string name, T fallback) where T : INumber<T> =>
        Text(name) is not { } text ? fallback
        : T.TryParse(text, null, out var number) ? number
        : throw new UsageException($"{verb}: {name} takes a number, not \"{text}\"; see {verb} --help.");
}
