namespace Marvoli.Game;

/// <summary>Rides on the claw and shows its load, in the look that goes with the claw.</summary>
[UIPath("UI/InGame/StoreMoney")]
public sealed class InGameStoreMoneyRoot : InGameFloatingUI
{
    private static readonly Color[] Looks = [Palette.Go, Palette.Blue, Palette.Violet];

    private InGameStoreMoney? curStoreMoney;

    public InGameStoreMoneyRoot() => TrackingPos = true;

    /// <summary>Changes to the look of a claw, counted from 0. One that has no look keeps the current.</summary>
    public void Load(int idx)
    {
        if (idx < 0 || idx >= Looks.Length)
            return;

        curStoreMoney?.Destroy();
        curStoreMoney = Add(new InGameStoreMoney(Looks[idx]));
    }

    public void UpdateValue(float value, string valueText) => curStoreMoney?.UpdateValue(value, valueText);

    public void ChangeIcon(bool product) => curStoreMoney?.ChangeIcon(product);
}
