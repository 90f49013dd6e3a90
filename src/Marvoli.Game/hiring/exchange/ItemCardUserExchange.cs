/*
 * Shows one stack and how many of its cards are chosen, while the basket holds the actual choice.
 * A press only runs a callback; the basket then changes, and the panel answers by calling
 * SetCountCheck with the new count. SetData must come before anything that reads the current
 * manager, which is null until then.
 */
namespace Marvoli.Game;

/// <summary>
/// A stack of spare cards in the exchange's list, with the buttons that put one into the basket and take one out.
/// </summary>
public sealed class ItemCardUserExchange : Node
{
    private const float RepeatSeconds = 0.22f;

    private readonly ItemCardInventory CardInventory = new();
    private readonly Node Count_obj;
    private readonly Label CountText = Kit.Title("", 48), worth = Kit.Note("", 26);

    public ItemCardUserExchange(Theme theme)
    {
        this.Sized(204, 400).With(
            CardInventory.Scaled(0.7f).At(0, 54),
            Count_obj = Kit.Chip(Palette.Go, CountText).At(0, 76),
            worth.NoWiderThan(196).At(0, -110),
            new Row(8,
                UnCountCard_btn = StepButton(theme.Danger, "Icon_Minus"),
                CountCard_btn = StepButton(theme.Confirm, "Icon_Plus")).Dock(Anchors.Bottom));

        // A tap on the card adds one just as the plus button does. Disabling that button does not
        // stop the tap here, but PlusSelectPoint checks CanAdd itself before it adds. The handlers
        // look the callbacks up at press time, so binding the cell to another stack needs no
        // rewiring.
        CountCard_btn.OnPressed = CardInventory.OnClickCard = OnClickCard;
        UnCountCard_btn.OnPressed = OnClickUnCountCard;
    }

    public ButtonPressed CountCard_btn { get; }
    public ButtonPressed UnCountCard_btn { get; }
    public ManagerData CurrentManager { get; private set; } = null!;

    public int Manageridx => CurrentManager.ManagerIdx;
    /// <summary>How many of these cards are chosen.</summary>
    public int SelectCount { get; private set; }

    public Action? PlusCheckCardStatus { get; set; }

    public Action? MinusCheckCardStatus { get; set; }

    public void SetData(ManagerData _managerData)
    {
        CurrentManager = _managerData;
        // Mileage travels as a ManagerData entry but is no manager, so it has its own way to fill
        // the card face.
        if (Manageridx == ExchangeBasket.MileageIdx)
            CardInventory.SetMilageData(Manageridx);
        else
            CardInventory.SetData(Manageridx);

        worth.Saying("str_exchange_points", ExchangeBasket.PointOf(Manageridx));
        // Drops the count of the stack shown before; the panel then sets the count that the basket
        // holds for this one.
        OnSelectClear();
    }

    /// <summary>
    /// At 0 the badge disappears and the minus button is disabled; at 3 the badge reads "3" and
    /// minus works.
    /// </summary>
    public void SetCountCheck(int count)
    {
        SelectCount = count;
        CountText.Text = $"{count}";
        Count_obj.Active = UnCountCard_btn.Interactable = count > 0;
    }

    public void OnSelectClear() => SetCountCheck(0);

    private static ButtonPressed StepButton(Color color, string icon)
    {
        var button = new ButtonPressed(color) { click_interval = RepeatSeconds }.Sized(88, 72);
        button.Face.Add(Kit.Icon(icon, 40));
        return button;
    }

    private void OnClickCard() => PlusCheckCardStatus?.Invoke();

    private void OnClickUnCountCard() => MinusCheckCardStatus?.Invoke();
}
