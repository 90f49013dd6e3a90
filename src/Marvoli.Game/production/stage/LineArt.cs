namespace Marvoli.Game;

/// <summary>Finds the art of the line's machines and furniture.</summary>
public static class LineArt
{
    public static Sprite? Stage(string name) => SpriteLibrary.Current.Get("stage", name);

    public static Sprite? Effect(string name) => SpriteLibrary.Current.Get("effect", name);

    public static Image Picture(string name) => new(Stage(name));

    public static Rig Rig(string name) => Rig(Stage(name));

    public static Rig Rig(Sprite? sprite) => new(sprite ?? throw new InvalidDataException("The art of a machine is missing."));

    /// <summary>The machine in a facility's slot. The second and third slot hold finer models of the first.</summary>
    public static Rig Machine(FacilityBasicData facility, int slot) => Rig(slot switch
    {
        0 => Config.GetFacillityImg(facility.resource_facility_image),
        1 => Config.GetSlotImg(facility.resource_facility_slot1_image),
        _ => Config.GetSlotImg(facility.resource_facility_slot2_image),
    });

    /// <summary>Places a node so that its foot stands on a point.</summary>
    public static T StandingAt<T>(this T node, float x, float y) where T : Node => node.At(x, y + node.Height / 2);

    /// <summary>The clip of something that has just been bought: it springs up out of nothing.</summary>
    public static Clip PopIn(Node node) => new Clip(0.45f).Scale(node, (0, 0.2), (0.45, 1, Ease.OutBack));
}
