namespace Marvoli.Game;

/// <summary>A card on offer, with how far the player is with its manager. It takes no clicks of its own.</summary>
public class CardCell : Node
{
    protected readonly HireItemCard card = new();
    protected readonly SpareCardBar sliderCnt = new(220, 36);
    protected readonly Node StarBgObj;

    private readonly Node IconProperty_obj;
    private readonly Label textLv, textName = Kit.Text("", 36);
    private readonly Image imgFacilityProperty, imgProperty;

    public CardCell() => this.Sized(280, 410).With(
        card.At(0, 40),
        StarBgObj = ManagerKit.LevelStar(out textLv, 88).At(-98, 166),
        IconProperty_obj = new Node(
            ManagerKit.Medal(out imgProperty, 64).At(102, 128),
            ManagerKit.Medal(out imgFacilityProperty, 72).At(-100, -84)),
        textName.NoWiderThan(276).At(0, -144),
        sliderCnt.At(0, -188));

    public int managerIdx { get; private set; }

    /// <summary>Shows a manager as they stand now. One who is not owned is one card short of level 1.</summary>
    public void ShowStanding(int idx)
    {
        ShowFace(idx);
        var owned = Roster.Owned(idx);
        UpdateLv(owned?.ManagerLv ?? 1);
        UpdateSlider(owned?.ManagerCount ?? 0, owned is null ? 1 : CardsForNextLevel(owned));
    }

    protected static int CardsForNextLevel(ManagerData owned) =>
        Roster.UpgradeRow(owned.ManagerIdx, owned.ManagerLv)?.need_card_count ?? 0;

    /// <summary>Draws the card. False for one that is not a manager's, which shows nothing but its picture.</summary>
    protected bool ShowFace(int idx, bool isNew = false)
    {
        managerIdx = idx;
        var manager = Roster.Row(idx);
        card.SetData(idx, isNew && manager is not null);
        textName.Active = sliderCnt.Active = StarBgObj.Active = IconProperty_obj.Active = manager is not null;
        if (manager is null)
            return false;

        textName.Saying(manager.name);
        if (Roster.HomeOf(manager) is { } home)
            (imgFacilityProperty.Sprite, imgProperty.Sprite) = (home.FacilityIcon(), home.AttributeIcon());
        return true;
    }

    protected void UpdateLv(int lv) => textLv.Text = $"{lv}";

    protected void UpdateSlider(int cur, int max)
    {
        if (Roster.IsAtMaxLevel(managerIdx))
            sliderCnt.ShowMax();
        else
            sliderCnt.Show(cur, max);
    }
}
