namespace Marvoli.Game;

/// <summary>A manager's spare cards against those that the next level takes. It turns green once they suffice.</summary>
public sealed class SpareCardBar : Bar
{
    private readonly Node upgradePossible;

    public SpareCardBar(float width, float height) : base(Palette.Gold, height)
    {
        this.Sized(width, height);
        Outlined();
        Label.FontSize = height * 0.8f;
        upgradePossible = Add(Kit.Icon("Icon_Arrow", height * 1.5f).Pin(Anchors.Right, -height * 0.3f).Bobbing(8, 0.8f));
    }

    public void Show(int cards, int need) => Show($"{cards}/{need}", need > 0 ? (float)cards / need : 1, cards >= need);

    public void ShowMax() => Show(Localize.Get("str_popup_offline_max"), 1);

    public void Show(string text, float fill = 0, bool suffices = false)
    {
        Label.Text = text;
        Value = fill;
        Filling.Color = suffices ? Palette.Go : Palette.Gold;
        upgradePossible.Active = suffices;
    }

    /// <summary>Shows how far a manager is towards the next level, or that there is none.</summary>
    public void ShowProgressOf(int managerIdx)
    {
        if (Roster.Owned(managerIdx) is not { } owned)
            Show("0");
        else if (Roster.IsAtMaxLevel(managerIdx))
            ShowMax();
        else if (Roster.UpgradeRow(managerIdx, owned.ManagerLv) is { } step)
            Show(owned.ManagerCount, step.need_card_count);
        else
            Show($"{owned.ManagerCount}");
    }
}
