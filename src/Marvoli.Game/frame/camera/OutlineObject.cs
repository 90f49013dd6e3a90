namespace Marvoli.Game;

/// <summary>A still picture of a play-field object, to stand in for it as a ghost while it is not there.</summary>
public sealed class OutlineObject(Node target, float snapCamSize = 512) : Image
{
    public void SwitchOn(bool on) => Visible = on;

    /// <summary>A target that is not open yet shows its outline.</summary>
    public void Open(bool isOpen) => Visible |= !isOpen;

    protected override void OnStart()
    {
        WorldPosition = target.WorldPosition;
        Sprite = Sys.Root.SnapshotCam.Sized(snapCamSize).TakeObjectSnapshot(target);
    }
}
