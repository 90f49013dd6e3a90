/*
 * Turns the settings of a pack into the list of managers it gives. Choose repeats one manager,
 * looks up a given list, or makes weighted draws, each of which picks an entry of the draw group
 * first and then a manager who fits it. Draws and rows that find nobody are dropped, so the result
 * can be shorter than reward_value and callers must go by its length.
 */
namespace Marvoli.Game;

/// <summary>Chooses the cards of one pack. A draw that finds no manager gives no card.</summary>
/// <param name="card_idx">The draw group, or the manager of <see cref="CardOpenType.SelectCard"/>.</param>
/// <param name="reward_value">The number of cards.</param>
public sealed record PackDraw(CardOpenType CurrentOpenType, int card_idx, int reward_value)
{
    public const int NoGuarantee = -1;

    public int Guarantee_grade { get; init; } = NoGuarantee;
    public int Gurantee_type { get; init; } = CardPool.AnyType;
    public IReadOnlyList<int> MultiSelectCards { get; init; } = [];

    private List<GachaData> Gachadatas { get; } = GachaData.Of(card_idx);

    public List<ManagerBasicData> Choose() => CurrentOpenType switch
    {
        CardOpenType.SelectCard => GetSelectCard(reward_value),
        CardOpenType.SelectCards => GetSelectCards(),
        _ => GetRandomCard(reward_value),
    };

    private List<ManagerBasicData> GetSelectCard(int count) =>
        Roster.Row(card_idx) is { } manager ? [.. Enumerable.Repeat(manager, Math.Max(0, count))] : [];

    private List<ManagerBasicData> GetSelectCards() => [.. MultiSelectCards.Select(Roster.Row).OfType<ManagerBasicData>()];

    private List<ManagerBasicData> GetRandomCard(int count)
    {
        var SelectDatas = Enumerable.Range(0, Math.Max(0, count)).Select(_ => RandomGacha()).OfType<GachaData>();
        List<ManagerBasicData> cards =
            [.. SelectDatas.Select(Candidates).Where(fitting => fitting.Count > 0).Select(fitting => Rng.Game.Pick(fitting))];

        // The guaranteed manager replaces the first card instead of adding one, so the pack keeps
        // its size. With no cards there is nothing to replace, and with no fitting manager the
        // drawn card stays.
        if (CurrentOpenType == CardOpenType.AllFacility && cards.Count > 0
            && CardPool.Of(Guarantee_grade, Gurantee_type) is { Count: > 0 } guaranteed)
        {
            cards[0] = Rng.Game.Pick(guaranteed);
        }

        return cards;
    }

    /// <summary>
    /// A position outside the list gives null, which OfType in GetRandomCard then drops.
    /// </summary>
    private GachaData? RandomGacha() =>
        Gachadatas.ElementAtOrDefault(WeightedDraw.Draw([.. Gachadatas.Select(entry => entry.ratio)]));

    private List<ManagerBasicData> Candidates(GachaData entry)
    {
        var candidates = CardPool.Of(entry.grade, entry.manager_type);
        if (CurrentOpenType == CardOpenType.UserFacility)
            candidates.RemoveAll(manager => Sys.Data.StageData.GetFacility(manager.facility_idx) is null);
        return candidates;
    }
}
