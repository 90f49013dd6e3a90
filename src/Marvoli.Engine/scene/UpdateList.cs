namespace Marvoli.Engine;

internal enum UpdatePhase
{
    Update,
    Animate,
    Late,
}

/// <summary>The behaviours that run in one phase of a frame, in the order they were enabled.</summary>
internal sealed class UpdateList(UpdatePhase phase)
{
    private const int PhaseCount = (int)UpdatePhase.Late + 1;

    private readonly List<Behaviour?> members = [];
    private bool hasGaps;

    public void Set(Behaviour behaviour, bool listed)
    {
        int[] slots = behaviour.UpdateSlots ??= new int[PhaseCount];
        if (listed)
        {
            slots[(int)phase] = members.Count;
            members.Add(behaviour);
        }
        else
        {
            members[slots[(int)phase]] = null;
            hasGaps = true;
        }
    }

    /// <summary>One that is enabled during the pass waits for the next frame.</summary>
    public void Run()
    {
        if (hasGaps)
            CloseGaps();

        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Run(phase);
    }

    private void CloseGaps()
    {
        members.RemoveAll(member => member is null);
        for (int i = 0; i < members.Count; i++)
            members[i]!.UpdateSlots![(int)phase] = i;
        hasGaps = false;
    }
}
