/*
 * Shows pending results in a table of cards, filled anew at each call of Set.
 */
namespace Marvoli.Game;

/// <summary>Lists the results of a pending exchange, one card for each.</summary>
[UIPath("UI/Popup/PopupMultipleCheck")]
[UIEventPath("Event/{0}/PopupMultipleCheck")]
public sealed class PopupMultipleCheck : UIBase
{
    public CardTable<ItemCardInventory> Layout { get; } = new CardTable<ItemCardInventory>(() => new()).Sized(780, 900);

    /// <summary>
    /// Only the first managercount entries are shown, and duplicates keep their own cells: 4, 4, 9
    /// with a count of 2 gives two cards of 4.
    /// </summary>
    public void Set(IEnumerable<int> manageridxs, int managercount) =>
        Layout.Show([.. manageridxs.Take(managercount)], (cell, manager) => cell.SetData(manager, OnlyCardInfo: true));

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_gacha_title_exchange", Kit.Well(theme, Layout)).Sized(920, 0).Closable(out closeBtn);
}
