namespace Marvoli.Game;

/// <summary>One coin on its way into the jukebox. It plays once where it is put, and then removes itself.</summary>
[UIPath(Address)]
public sealed class PageFeverInsertCoin : UIBase
{
    public const string Address = "UI/Page/PageFeverInsertCoin";

    private const float Seconds = 0.7f;

    public Action? DestroyBeforeAction { get; set; }

    protected override Node Build(Theme theme)
    {
        var coin = Kit.Icon(FeverArt.Coin, 110);
        return new Node(coin.Having(new Animator().Add("Coin_Show", new Clip(Seconds)
            .MoveY(coin, (0, -420), (0.35, 120, Ease.OutQuad), (0.6, 0, Ease.InQuad))
            .ScaleX(coin, (0, 1.6), (0.12, 0.2), (0.24, 1.5), (0.4, 1.3), (0.6, 0.9))
            .ScaleY(coin, (0, 1.6), (0.4, 1.3), (0.6, 0.4), (Seconds, 0))
            .Event(Seconds, Finish))));
    }

    private void Finish()
    {
        DestroyBeforeAction?.Invoke();
        Destroy();
    }
}
