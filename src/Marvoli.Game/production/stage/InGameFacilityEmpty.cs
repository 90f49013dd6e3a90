namespace Marvoli.Game;

/// <summary>The building site of the next floor, with the button that builds it.</summary>
public sealed class InGameFacilityEmpty : Node
{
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
        Sys.Camera?.FocusPosition(WorldPosition);
        Sys.UI.OpenUI<PopupBottomFacility>();
    }

    protected override void OnCreate() => Sys.UI.LoadFloatingUI<InGameFacilityAddUI>(widget =>
    {
        addUI = widget;
        addUI.OnClick = OnClickFacility;
        UIActive(Active);
        UpdateUI();
    });
}
