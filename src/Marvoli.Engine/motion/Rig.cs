namespace Marvoli.Engine;

/// <summary>
/// A cut-out figure: each top-level group of an SVG becomes a node that clips can move. A group names its joint with
/// data-pivot="x y" and may hang from another with data-parent="id". The rig is as large as the sprite; scale it to fit.
/// </summary>
public class Rig : Node
{
    private readonly Dictionary<string, (Node Joint, Image Picture)> parts = [];

    public Rig(Sprite sprite)
    {
        Size = sprite.Size;
        Animator = AddComponent(new Animator());
        foreach (var part in sprite.Parts)
            parts[part.Id] = (new Node { Name = part.Id }, new Image(sprite.Only(part.Id)).At(-part.Pivot));

        // Pictures and joints are added in the file's order, so a part drawn before its parent stays behind it.
        foreach (var part in sprite.Parts)
        {
            var (joint, picture) = parts[part.Id];
            var parent = sprite.Parts.FirstOrDefault(other => other.Id == part.Parent);
            joint.Add(picture);
            joint.Position = part.Pivot - (parent?.Pivot ?? Vector2.Zero);
            (parent is null ? this : parts[parent.Id].Joint).Add(joint);
        }
    }

    public Animator Animator { get; }

    /// <summary>The joint of a part. What is added to it moves with the part.</summary>
    public Node this[string id] => parts[id].Joint;

    public bool Has(string id) => parts.ContainsKey(id);

    /// <summary>Dresses the rig in another SVG of the same size and ids. A part that the skin lacks shows nothing.</summary>
    public void SetSkin(Sprite skin)
    {
        foreach (var (id, part) in parts)
            part.Picture.Sprite = skin.Parts.Any(other => other.Id == id) ? skin.Only(id) : null;
    }
}
