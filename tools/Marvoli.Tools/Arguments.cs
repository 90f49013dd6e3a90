namespace Marvoli.Tools;

/// <summary>The words and the "--name value" pairs that followed a verb, as <see cref="Verb.Parse"/> found them.</summary>
internal sealed class Arguments(Verb verb, Dictionary<string, string> values, Dictionary<string, string> words)
{
    /// <summary>A required word, such as OUT.</summary>
    public string Word(string name) => words[name];

    /// <summary>The value of an option. A verb reads only the options it lists, so that its help tells them all.</summary>
    public string? Text(string name) => verb.Options.Any(option => option.Name == name)
        ? values.GetValueOrDefault(name)
        : throw new InvalidOperationException($"{verb.Name} reads {name}, which it does not list.");

    public T Number<T>(string name, T fallback) where T : INumber<T> =>
        Text(name) is not { } text ? fallback
        : T.TryParse(text, null, out var number) ? number
        : throw verb.Refusal($"{name} takes a number, not \"{text}\"");
}
