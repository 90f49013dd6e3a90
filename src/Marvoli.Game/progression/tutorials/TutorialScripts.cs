namespace Marvoli.Game;

/// <summary>Builds the tutorial of a key. One without steps ends as soon as it starts.</summary>
internal static class TutorialScripts
{
    public static TutorialMap Build(string key) => new(int.Parse(key));
}
