namespace Marvoli.Game;

/// <summary>The start machine of the toy-design line. It makes nothing by itself; the first pick pops the one toy out.</summary>
public sealed class SelectGameFacilityStart : Node
{
    private readonly StufferModel model;

    public SelectGameFacilityStart() => model = Add(new StufferModel());

    public void Init(FacilityStageData row)
    {
        model.ShowSlots(1);
        model.ShowToy(Config.GetProductImg(row.resource_doll));
    }

    public void Pop()
    {
        model.ShowToy(null);
        model.Pop();
    }
}
