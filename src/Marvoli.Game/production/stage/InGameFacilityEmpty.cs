namespace Marvoli.Game;

/// <summary>The building site of the next floor, with the button that builds it.</summary>
public sealed class InGameFacilityEmpty : Node
{
    /// <summary>How far the counters, the quests and the stage's bar reach down from the top of the screen.</summary>
    private const float TopBarsHeight = 380;

    private const float CardMargin = 16;

    private InGameFacilityAddUI? addUI;

    public InGameFacilityEmpty()
    {
        var picture = Add(LineArt.Picture("Building_Site").Sorted(LineOrder.Mat));
        this.Having(new BoxCollider(picture.Size)).Having(new ClickCallback(OnClickFacility));
    }

    public Node GetAddUITrans => addUI ?? (Node)this;
    public Node GetAddUIBtnTrans => addUI?.BuildBtn ?? (Node)this;
    public Vector2 GetAddUIWorldPos => GetAddUITrans.WorldPosition;

    /// <summary>Shows or hides the site together with its button.</summary>
    public void UIActive(bool value)
    {
        Active = value;
        addUI?.Active = value;
    }

    /// <summary>Moves the site, and its button with it.</summary>
    public void UpdatePos(Vector2 position)
    {
        Position = position;
        UpdateUI();
    }

    /// <summary>Puts the button on the site, and makes it offer the floor that is next now.</summary>
    public void UpdateUI() => addUI?.Init(this);

    public void OnClickFacility()
    {
        Sys.Camera?.FocusPosition(FocusPoint(PanAndZoom.DefaultFocusSize));
        Sys.UI.OpenUI<PopupBottomFacility>();
    }

    // Zoomed in on the site, the view would cut the card of the machine above it with the top bars, so it takes the
    // whole card in.
    private Vector2 FocusPoint(float size)
    {
        var site = WorldPosition;
        var cardAbove = ProjectUtility.RunningStage?.GetFacilities()
            .Select(facility => facility.facilityUI)
            .OfType<InGameFacilityUI>()
            .Where(card => card.IsSeen && card.WorldPosition.Y > site.Y)
            .MinBy(card => card.WorldPosition.Y);
        if (cardAbove is null)
            return site;

        float zoom = Camera.DefaultSize / size;
        float lowestMiddle = cardAbove.WorldRect.Top + (TopBarsHeight + CardMargin) / zoom - size;
        return site with { Y = Math.Max(site.Y, lowestMiddle) };
    }

    protected override void OnCreate() => Sys.UI.LoadFloatingUI<InGameFacilityAddUI>(widget =>
    {
        addUI = widget;
        addUI.OnClick = OnClickFacility;
        UIActive(Active);
        UpdateUI();
    });
}
