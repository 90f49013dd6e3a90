namespace Marvoli.Game;

/// <summary>The picture at the head of the boost popups: toys race along a belt past what boosts them.</summary>
public static class BoostScene
{
    private const float Height = 380;
    private const float BeltTop = -116;

    public static Box Around(Node booster) =>
        Kit.Showcase(ShopKit.Sky, Height,
            Kit.Rays(1000, Color.White.WithAlpha(0.7f)).At(0, 40),
            new Image(Config.GetDynamicShop("Shop_Scene_Boost")),
            Toy(stage: 2, x: -270, hopSeconds: 0.5f),
            Toy(stage: 3, x: 270, hopSeconds: 0.6f),
            booster.At(0, 40).Bobbing(8));

    private static Image Toy(int stage, float x, float hopSeconds) =>
        Kit.Icon(ToyLook.OfStage(stage), 160).Rotated(6).StandingAt(x, BeltTop).Bobbing(6, hopSeconds);
}
