namespace Marvoli.Tools;

/// <summary>One "--name VALUE" that a verb takes, and what it does.</summary>
internal sealed record Option(string Name, string Value, string Does);

/// <summary>
/// A command of the tools: the words it needs, the options it takes and what it does. Every verb reads its words through
/// <see cref="Parse"/>, so all of them answer --help alike and refuse what they do not know.
/// </summary>
/// <param name="Words">The words that stand before or among the options, such as OUT; each is required.</param>
internal sealed record Verb(string Name, string Does, string[] Words, Option[] Options, Func<Arguments, int> Run)
{
    private const int NameColumn = 24;

    /// <summary>Runs the verb with the words that follow its name, or shows its help and does nothing else.</summary>
    public int Invoke(IReadOnlyList<string> words, TextWriter output)
    {
        if (words.Any(IsHelp))
        {
            output.Write(Help());
            return 0;
        }
        return Run(Parse(words));
    }

    public string Synopsis =>
        string.Join(' ', [Name, .. Words, .. Options.Select(option => $"[{option.Name} {option.Value}]")]);

    public string Help()
    {
        var text = new StringWriter();
        text.WriteLine($"usage: {Synopsis}");
        text.WriteLine($"  {Does}");
        foreach (var option in Options)
            text.WriteLine($"  {$"{option.Name} {option.Value}",-NameColumn}{option.Does}");
        return text.ToString();
    }

    public Arguments Parse(IReadOnlyList<string> words)
    {
        var values = new Dictionary<string, string>();
        var positional = new List<string>();
        for (int i = 0; i < words.Count; i++)
        {
            string word = words[i];
            if (!word.StartsWith('-'))
            {
                positional.Add(word);
                continue;
            }
            if (!Options.Any(option => option.Name == word))
                throw Refusal($"unknown option {word}");
            if (i + 1 == words.Count || words[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw Refusal($"{word} needs a value");
            values[word] = words[++i];
        }

        if (positional.Count < Words.Length)
            throw Refusal($"needs {Words[positional.Count]}");
        if (positional.Count > Words.Length)
            throw Refusal($"does not know what to do with \"{positional[Words.Length]}\"");
        return new Arguments(this, values, Words.Zip(positional).ToDictionary(pair => pair.First, pair => pair.Second));
    }

    public UsageException Refusal(string problem) => new($"{Name}: {problem}; see {Name} --help.");

    public static bool IsHelp(string word) => word is "--help" or "-h" or "-?";
}
