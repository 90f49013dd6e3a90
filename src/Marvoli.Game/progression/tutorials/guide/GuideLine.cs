namespace Marvoli.Game;

/// <summary>Something that the guide says. Words in [square brackets] are stressed.</summary>
public sealed record GuideLine(string Marked)
{
    private const string Stress = "<#E0457B>", Unseen = "<#00000000>";

    /// <summary>The number of letters.</summary>
    public int Length { get; } = Plain(Marked).Length;

    /// <summary>A label's text after so many letters. The rest is there unseen, so that no word changes lines.</summary>
    public string Typed(int letters)
    {
        int end = 0;
        for (; end < Marked.Length && letters > 0; end++)
            letters -= Marked[end] is '[' or ']' ? 0 : 1;
        return Marked[..end].Replace("[", Stress).Replace("]", "</color>") + Unseen + Plain(Marked[end..]);
    }

    private static string Plain(string marked) => marked.Replace("[", "").Replace("]", "");
}
