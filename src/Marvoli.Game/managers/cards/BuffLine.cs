namespace Marvoli.Game;

/// <summary>A row that names one of a manager's buffs, where it applies, and how strong it is.</summary>
public sealed class BuffLine : Row
{
    private readonly Image icon, facilityIcon;
    private readonly Label buffName, place;

    /// <param name="value">What stands at the right end. A plain number when left out.</param>
    public BuffLine(Theme theme, Node? value = null) : base(16)
    {
        Value = Kit.Text("", 52).Colored(Palette.DeepGreen);
        this.Padded(new Insets(28, 0)).Sized(0, 124).FillWidth().With(
            Kit.Hollow(theme).Backdrop(),
            icon = Kit.Icon(size: 80),
            new Column(0,
                buffName = Kit.Text("", 36).NoWiderThan(340),
                new Row(8, facilityIcon = Kit.Icon(size: 44), place = Kit.Note().NoWiderThan(420))).Aligned(Anchors.Left),
            Kit.Spring(),
            value ?? Value);
    }

    public Label Value { get; }

    /// <summary>The buff that the manager gives on any seat, at their present level.</summary>
    public void ShowEffect(ManagerBasicData manager)
    {
        Show(manager.buff_idx);
        facilityIcon.Active = false;
        place.Saying("str_manager_any_seat");
        Value.Text = BuffDisplay.EffectOf(manager.manager_idx);
    }

    /// <summary>The buff that the manager adds on their home facility. Hidden for one who has none.</summary>
    public void ShowSkill(ManagerBasicData manager)
    {
        if (Show(manager.skill_buff_idx) is not { } skill || Roster.HomeOf(manager) is not { } home)
            return;

        facilityIcon.Sprite = home.FacilityIcon();
        place.Saying("str_manager_home_skill", home.name);
        Value.Text = BuffDisplay.Multiplier(skill.Strength());
    }

    private BuffData? Show(int buffIdx)
    {
        var buff = Tables.Get<Buff>().GetData(buffIdx);
        Active = buff is not null;
        if (buff is not null)
        {
            icon.Sprite = BuffDisplay.Icon(buffIdx);
            buffName.Saying(buff.buff_name);
        }

        return buff;
    }
}
