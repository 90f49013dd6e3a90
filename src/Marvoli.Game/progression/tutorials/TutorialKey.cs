/*
 * Names the tutorials by number strings, which TutorialScripts parses as integers, so a key that
 * is not a whole number would throw.
 */
namespace Marvoli.Game;

/// <summary>The keys of the tutorials. Saves hold them, so none may change.</summary>
public static class TutorialKey
{
    public const string Quests = "0";
    public const string FirstStage = "1";
    public const string Managers = "2";
    public const string Boosts = "3";
    public const string ManagerLevelUp = "4";
    public const string Shop = "5";
    public const string Fever = "6";
    public const string Hiring = "7";
    public const string Exchange = "8";
    public const string EventButton = "9";
    public const string EventPlay = "10";
    public const string StageArrival = "99";

    /// <summary>
    /// TutorialSystem builds its addresses from this list: a repeated key throws there, and a key
    /// left out is recorded when started but shows nothing.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        FirstStage, Managers, Boosts, ManagerLevelUp, Shop, Fever, Hiring, Exchange, EventButton, EventPlay, StageArrival, Quests,
    ];
}
