namespace Marvoli.Game;

/// <summary>
/// A place where work is done and a tap is asked for. It keeps the tap arrow, the progress bar, the highlight and
/// the navigator's entry in step, also while the floating widgets are still loading.
/// </summary>
public sealed class WorkSpot : Node
{
    private readonly BoxCollider collider;
    private readonly Node arrowAnchor;
    private readonly Node progressAnchor;
    private readonly Node highlight;
    private InGameArrow? arrow;
    private InGameProgress? progress;
    private int facilityIdx;
    private int slotIdx;

    /// <param name="size">The area that takes the tap, around this node.</param>
    public WorkSpot(Vector2 size, Node arrowAnchor, Node progressAnchor, Action onTap)
    {
        Size = size;
        this.arrowAnchor = arrowAnchor;
        this.progressAnchor = progressAnchor;
        highlight = Add(Highlight().Inactive());
        collider = AddComponent(new BoxCollider(size));
        AddComponent(new ClickCallback(onTap));
    }

    /// <summary>Whether the spot waits for the player's tap.</summary>
    public bool Waiting
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            arrow?.Active = value;
            highlight.Active = value;
            if (value)
                Sys.Navigator.AddNavi(collider, this, facilityIdx, slotIdx);
            else
                Sys.Navigator.RemoveNavi(facilityIdx, slotIdx);
        }
    }

    /// <summary>How far the work has got, from 0 to 1. Null hides the bar.</summary>
    public float? Progress
    {
        get;
        set
        {
            field = value;
            progress?.Active = value.HasValue;
            progress?.UpdateValue(value ?? 0);
        }
    }

    /// <summary>Gives the bar the look of a machine that runs by itself.</summary>
    public bool Auto
    {
        get;
        set
        {
            field = value;
            progress?.SetAuto(value);
        }
    }

    /// <summary>Says whose spot this is, and loads its widgets. A slot of -1 is the facility itself.</summary>
    public void Bind(InGameFacilityBase facility, int slot = -1)
    {
        facilityIdx = facility.FacilityIndex;
        slotIdx = slot;
        Sys.UI.LoadFloatingUI<InGameArrow>(widget =>
        {
            arrow = widget;
            arrow.Init(arrowAnchor);
            arrow.Active = Waiting;
        });
        Sys.UI.LoadFloatingUI<InGameProgress>(widget =>
        {
            progress = widget;
            progress.Init(progressAnchor);
            progress.SetAuto(Auto);
            progress.Active = Progress.HasValue;
            if (facilityIdx == Config.RouletteIdx)
                progress.SetRouletteIcon();
            else
                progress.SetProductIcon(facility.FacilityFloor);
        });
    }

    /// <summary>Brings the widgets along after the machine has moved.</summary>
    public void UpdatePos()
    {
        arrow?.Init(arrowAnchor);
        progress?.Init(progressAnchor);
    }

    private static Box Highlight()
    {
        var glow = new Box(Color.White.WithAlpha(0.6f), 52) { OutlineColor = Palette.Gold, OutlineWidth = 8 }.Fill(-10);
        return glow.Sorted(LineOrder.Belt - 2).Looping(new Clip(1.4f, loop: true).Fade(glow, Keys.Swing(0.55f, 1, 1.4f)));
    }
}
