/*
 * Draws a card face from stacked images that the constructor lays out once and SetData repaints
 * for each index. SetData looks the index up in the roster: a row found there goes to ShowManager,
 * anything else to ShowItem as the material or mileage card. Both write to the same Bg and Icon,
 * so each must set whatever the other changes, or a reused card keeps traces of its last face.
 */
namespace Marvoli.Game;

/// <summary>The face of a card: a manager on the ground of their grade, or the material or mileage card.</summary>
public class ItemCard : Node
{
    public const int MaterialCardIdx = 101;

    private const float PictureY = 22;
    private static readonly Vector2 PortraitSize = new(200, 233);
    private static readonly Vector2 ItemIconSize = new(150, 150);

    public ItemCard() => this.Sized(240, 320).With(
        Bg = new Image().Fill(),
        ImageBg = new Image().At(0, PictureY),
        Frame = new Image(Config.GetItemcardImg("ItemCard_Frame")).At(0, PictureY),
        Icon = new Image(),
        NewTextObj = Kit.Chip(Palette.Red, Kit.Title("str_itemcard_new", 32)).Pin(Anchors.Top, 0, -4).Pulsing().Inactive());

    public Image Icon { get; }

    public Image Bg { get; }

    public Image Frame { get; }

    public Image ImageBg { get; }

    public Node NewTextObj { get; }

    public virtual void SetData(int idx, bool isnewcard = false)
    {
        NewTextObj.Active = isnewcard;
        var manager = Roster.Row(idx);
        // The grade ground and frame serve managers only. Hiding them here spares ShowItem from
        // clearing the last manager's sprite and colour.
        ImageBg.Active = Frame.Active = manager is not null;

        // The roster is asked first, so 101 gives the material card only while no manager has that
        // index. Any other unknown index ends as the mileage card.
        if (manager is not null)
            ShowManager(manager);
        else if (idx == MaterialCardIdx)
            ShowItem("Dynamic_Icon_Material", "Frame_HUD_Material");
        else
            ShowItem(Sys.Exchange.MilageIcon, "Card_Mileage_Bg");
    }

    private void ShowManager(ManagerBasicData manager)
    {
        string grade = (Config.ManagerGrade)manager.manage_grade switch
        {
            Config.ManagerGrade.Unique => "Unique",
            Config.ManagerGrade.Rare => "Rare",
            _ => "Normal",
        };

        // White takes off the tint that ShowItem may have left.
        Bg.Tinted(Color.White).Sprite = Config.GetDynamicImg($"Dynamic_Bg_Card{grade}_Front");
        ImageBg.Sprite = Config.GetItemcardImg($"ItemCard_Bg_{grade}");
        Frame.Color = Config.GetManagerGradeFrameColor(manager.manage_grade);
        Icon.At(0, PictureY).Size = PortraitSize;
        Icon.Sprite = Config.GetManagerImg(manager.manager_icon);
    }

    private void ShowItem(string icon, string colorKey)
    {
        Bg.Tinted(Config.GetImageColor(colorKey).WithAlpha(1)).Sprite = Config.GetDynamicImg("Dynamic_Bg_CardItem_Front");
        Icon.At(0, 0).Size = ItemIconSize;
        Icon.Sprite = Config.GetDynamicImg(icon);
    }
}
