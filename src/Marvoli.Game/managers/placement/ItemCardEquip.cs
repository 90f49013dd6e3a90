/*
 * Binds one manager to a list card and turns taps into callbacks. SetData fills the card for a
 * manager and a facility; a tap then opens the menu, or goes straight to the details if the card
 * is locked. The menu buttons go through Choose, which closes the menu before it calls the action.
 * The seating itself is left to the listeners.
 */
namespace Marvoli.Game;

/// <summary>A card in the placement popup's lists: what the manager is worth here, and the buttons that seat them.</summary>
public sealed partial class ItemCardEquip : Node
{
    private int facilityIdx = -1;

    public ItemCardEquip()
    {
        Build();
        btnCard.Clicked += OnClickCard;
        btnEquip.Clicked += OnClickEquip;
        btnUnEquip.Clicked += OnClickUnEquip;
        btnInfo.Clicked += OnClickCardInfo;
    }

    public enum State
    {
        None,
        Equip,
    }

    public int managerIdx { get; private set; } = -1;

    // Each of these is given the manager's index.
    public Action<int>? OnEquip { get; set; }

    public Action<int>? OnUnEquip { get; set; }

    public Action<int>? OnClick { get; set; }

    public Action<int>? OnBuyRefresh { get; set; }

    public void SetData(int managerIdx, int facilityIdx)
    {
        if (Roster.Row(managerIdx) is not { } manager)
            return;

        (this.managerIdx, this.facilityIdx) = (managerIdx, facilityIdx);
        // Closes a menu left from an earlier use. The seat and unseat buttons are set again when
        // the menu opens, by which time matchingObj is up to date.
        ChangeState(State.None);
        inventory.SetData(managerIdx, ShowEffect);
        ShowEffect();
        multiValueImg.Sprite = BuffDisplay.Icon(manager.buff_idx);

        bool isPlannedHere = ProjectUtility.CurFacilityEquipManager(managerIdx);
        // The plan is asked first, so a manager planned here is not shaded as working elsewhere,
        // even if IsEquipManager says so.
        bool isElsewhere = !isPlannedHere && ProjectUtility.IsEquipManager(managerIdx, facilityIdx);
        matchingObj.Active = isPlannedHere || isElsewhere;
        EquipDim.Active = isElsewhere;

        bool atHome = manager.facility_idx == facilityIdx;
        multiValueRoot.Color = ManagerKit.EffectColor(atHome);
        BestStatusObj.Active = atHome;
    }

    public void ChangeState(State state)
    {
        selectBtn.Active = state == State.Equip;
        // The mark covers managers planned here and those at work elsewhere, so both are offered
        // unseat in place of seat.
        btnUnEquip.Active = matchingObj.Active;
        btnEquip.Active = !matchingObj.Active;
    }

    /// <summary>Shows or hides a numbered mark on the card.</summary>
    public void SetSelect(bool value, int idx) => (selectObj.Active, selectIdxText.Text) = (value, $"{idx}");

    public void SetForceNotiActive(bool value) => inventory.SetForceNotiActive(value);

    private void ShowEffect() => multiValue.Text = BuffDisplay.EffectOf(managerIdx, facilityIdx);

    private void OnClickCard()
    {
        OnClick?.Invoke(managerIdx);
        if (inventory.IsLock)
            OnClickCardInfo();
        else
            ChangeState(State.Equip);
    }

    private void OnClickEquip() => Choose(OnEquip);

    private void OnClickUnEquip() => Choose(OnUnEquip);

    /// <summary>
    /// The lambda keeps the manager it was opened for, so a card refilled in the meantime still
    /// reports the right one.
    /// </summary>
    private void OnClickCardInfo() => Choose(manager => PopupManagerUpgrade.Open(manager, () => OnBuyRefresh?.Invoke(manager)));

    private void Choose(Action<int>? action)
    {
        ChangeState(State.None);
        action?.Invoke(managerIdx);
    }
}
