/*
 * Lays out the panel: one input field above a two-column grid of commands, each bound to a method
 * of the class. Blue buttons read the field, and those in the theme's quiet colour ignore it. A
 * new command needs a method and an entry in this grid.
 */
namespace Marvoli.Game;

public sealed partial class CheatWindow
{
    private const int LongestInput = 60;

    /// <summary>
    /// The initializer runs before the constructor's body, so the field already exists when Build
    /// sets its length and places it.
    /// </summary>
    public TextInput inputField { get; } = Kit.TextInput("str_cheat_input", Kit.InnerWidth);

    private static CandyButton Command(Color color, string text, Action run) =>
        Kit.Button(color, text).TextSize(34).Sized(394, 104).OnClick(run);

    private void Build()
    {
        var theme = Theme.Default with { Header = Palette.Plum };
        Color withInput = Palette.Blue, plain = theme.Quiet;
        inputField.MaxLength = LongestInput;
        // One above the loading screen's order, so the panel is not sorted beneath it.
        this.Fill().Sorted(Loading.SortingOrder + 1, SortingLayer.Top).With(
            new Box(Palette.Dim).Fill().Blocking(),
            Kit.Dialog(theme, "str_cheat_title",
                inputField,
                new Grid(2, Kit.Gap,
                    Command(withInput, "str_cheat_money", SetMoney),
                    Command(withInput, "str_cheat_material", SetMaterial),
                    Command(withInput, "str_cheat_cash", SetCash),
                    Command(withInput, "str_cheat_item", GetFeverCoin),
                    Command(withInput, "str_cheat_stage", GotoStage),
                    Command(withInput, "str_cheat_speed", GameSpeed),
                    Command(withInput, "str_cheat_tutorial", StartTutorial),
                    Command(plain, "str_cheat_skip_tutorials", TutorialAllClear),
                    Command(plain, "str_cheat_quests", AllclearQuest),
                    Command(plain, "str_cheat_fever", Fever),
                    Command(plain, "str_cheat_managers", SetManager),
                    Command(plain, "str_cheat_manager_level", ManagerLevelUp))
            ).Closable(out var close));
        // Closing only deactivates the panel, so typed text is still there when it is shown again.
        close.OnClick(() => Active = false);
    }
}
