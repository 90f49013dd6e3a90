namespace Marvoli.Game;

/// <summary>One automation condition in brief: the level it asks for, and how many managers of those needed are seated.</summary>
public sealed class ManagerAutoComponent : Column
{
    private readonly Box bgImg;
    private readonly Label textLv, textCnt;
    private readonly Node completeCheck;

    public ManagerAutoComponent() : base(-8) => this.Sized(124, 84).With(
        bgImg = new Box(Palette.Off, 22).Inked(4).Backdrop(),
        textLv = Kit.Text("", 30),
        textCnt = Kit.Text("", 30),
        completeCheck = Kit.Icon("Icon_Check", 40).Pin(Anchors.TopRight, -8, -8));

    public void Init(int lv, int hasCnt, int limitCnt)
    {
        textLv.Text = $"Lv.{lv}";
        textCnt.Text = Utility.ProgressToString(hasCnt, limitCnt);
        completeCheck.Active = hasCnt >= limitCnt;
        bgImg.Color = Config.GetImageColor(hasCnt >= limitCnt ? "Image_Card_Yellow" : "Image_Disable");
    }
}
