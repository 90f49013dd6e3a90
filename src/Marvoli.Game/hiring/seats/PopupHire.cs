/*
 * Lays out a fixed row of seat widgets and ties them to the hire system's records by position.
 * Build makes the widgets, so it has to run before Init, which binds them.
 */
namespace Marvoli.Game;

/// <summary>Hiring by timed searches, on three seats. The game opens <see cref="PopupReviseHire"/> in its place.</summary>
[UIEventPath("Event/{0}/PopupHire")]
[UIPath("UI/Popup/PopupHire")]
public sealed class PopupHire : UIBase
{
    public IReadOnlyList<SelectHire> SelectHires { get; private set; } = [];

    public void Init()
    {
        foreach (var (index, widget) in SelectHires.Index())
        {
            // With two records, the widget at index 2 is hidden and never bound, as Seats[2] would
            // be out of range.
            widget.Active = index < HireSystem.Seats.Count;
            if (widget.Active)
                widget.Set(HireSystem.Seats[index], index);
        }
    }

    protected override Node Build(Theme theme)
    {
        SelectHires = [.. Enumerable.Range(0, HireSystem.SeatCount).Select(_ => new SelectHire(theme))];
        return Kit.Dialog(theme, "str_hire_title", Kit.Column([.. SelectHires])).Closable(out closeBtn);
    }
}
