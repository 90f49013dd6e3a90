/*
 * Carries out the panel's commands directly on the game's data and systems. Commands that need
 * input go through TakeAmount, for amounts of any size, or WithNumber, for an int; both do nothing
 * when the text does not parse.
 */
using System.Globalization;

namespace Marvoli.Game;

/// <summary>The developer's panel. Start-up destroys it, so no player ever gets to see it.</summary>
public sealed partial class CheatWindow : Node
{
    private const int GiftCount = 10;
    private const int QuestProgress = 1_000_000_000;
    private const int LastTutorialKey = 19;

    public CheatWindow() => Build();

    public void SetMoney() => TakeAmount(amount =>
    {
        Sys.Data.Money.Value += amount;
        if (Sys.Root.CurInGameType == InGameType.Event)
            Sys.Data.EventData.QuestValue.Value += amount;
    });

    public void SetMaterial() => TakeAmount(amount => AddCapped(Sys.Data.Material, amount));

    public void SetCash() => TakeAmount(amount => AddCapped(Sys.User.Cash, amount));

    /// <summary>
    /// Only raises the progress of the listed quests; it grants no reward here.
    /// </summary>
    public void AllclearQuest()
    {
        foreach (var quest in Sys.Data.QuestData)
            quest.QvProperty.Value = QuestProgress;
        Sys.User.Save(false);
    }

    public void SetManager()
    {
        foreach (var row in Roster.Listed())
            Sys.User.SetReward(Config.RewardType.Manager, row.manager_idx, GiftCount);
    }

    public void ManagerLevelUp()
    {
        foreach (var manager in Sys.Data.ManagerData)
            manager.ManagerLevelUp();
    }

    public void Fever()
    {
        Sys.User.SetReward(Config.RewardType.Item, FeverSystem.FeverCoinItemIdx, 1);
        Sys.Fever.StartFever();
    }

    public void GetFeverCoin() => WithNumber(item => Sys.User.SetReward(Config.RewardType.Item, item, GiftCount));

    public void StartTutorial() => WithNumber(key => Sys.Tutorial.StartTutorial(TutorialKeyOf(key)));

    public void TutorialAllClear()
    {
        for (int key = 1; key <= LastTutorialKey; key++)
            Sys.Tutorial.TutoClear(TutorialKeyOf(key));

        // The bottom bar may be absent, hence the null checks. The calls after it bring back bars
        // and floating UI that are hidden at this point.
        var bar = Sys.UI.GetUI<HUDBottom>();
        bar?.UnlockInven();
        bar?.UnlockShop();
        Sys.InGame.GetInGame<InGameTycoon>()?.CalculateGameSpeed();
        Sys.UI.ScreenAction(true, UIBase.HUDType.All);
        Sys.UI.SetFloatingUIActiveAll(true);
    }

    public void GotoStage() => WithNumber(Sys.InGame.CheatGoToGameStage);

    public void GameSpeed() => WithNumber(scale => Time.Scale = scale);

    private static string TutorialKeyOf(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The sum is made as a BigInteger, so it cannot wrap: 2,147,483,600 plus 100 ends at
    /// int.MaxValue, 2,147,483,647. A larger amount than that sets the maximum outright.
    /// </summary>
    private static void AddCapped(ReactiveProperty<int> count, BigInteger amount) =>
        count.Value = amount > int.MaxValue ? int.MaxValue : (count.Value + amount).Saturate();

    /// <summary>
    /// A leading minus parses too, so -500 takes away. The field is emptied only after a successful
    /// parse, which leaves a mistyped amount to be corrected.
    /// </summary>
    private void TakeAmount(Action<BigInteger> use)
    {
        if (!BigInteger.TryParse(inputField.Text, CultureInfo.InvariantCulture, out var amount))
            return;

        inputField.Text = "";
        use(amount);
    }

    /// <summary>
    /// The text stays, so the same number can be run again. Fractions such as 1.5 and values beyond
    /// int, such as 3000000000, are ignored.
    /// </summary>
    private void WithNumber(Action<int> use)
    {
        if (int.TryParse(inputField.Text, CultureInfo.InvariantCulture, out int number))
            use(number);
    }
}
