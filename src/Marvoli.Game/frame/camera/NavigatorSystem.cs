namespace Marvoli.Game;

/// <summary>The facilities and slots that wait for the player's tap, oldest first.</summary>
public sealed class NavigatorSystem
{
    private readonly List<NaviData> listNavi = [];

    public Action? OnChangeList { get; set; }

    public void AddNavi(BoxCollider collider, Node position, int facilityIdx, int slotIdx = -1)
    {
        if (!listNavi.Exists(target => target.Is(facilityIdx, slotIdx)))
            listNavi.Add(new NaviData(collider, position, facilityIdx, slotIdx));
        OnChangeList?.Invoke();
    }

    public void RemoveNavi(int facilityIdx, int slotIdx = -1)
    {
        listNavi.RemoveAll(target => target.Is(facilityIdx, slotIdx));
        OnChangeList?.Invoke();
    }

    public void Clear()
    {
        listNavi.Clear();
        OnChangeList = null;
    }

    public NaviData? GetFirstElement() => listNavi.Count > 0 ? listNavi[0] : null;

    /// <summary>A waiting target. A slot index of -1 is the facility itself.</summary>
    public sealed record NaviData(BoxCollider collider, Node position, int facilityIdx, int slotIdx)
    {
        public bool Is(int facility, int slot) => facilityIdx == facility && slotIdx == slot;
    }
}
