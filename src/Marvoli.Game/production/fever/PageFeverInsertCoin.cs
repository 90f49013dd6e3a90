/*
 * Plays the fall of one coin and reports its landing. OnEnable starts the clip, whose event at 0.7
 * seconds calls Finish, just as the coin has been squashed to no height.
 */
namespace Marvoli.Game;

/// <summary>One coin on its way into the jukebox. It plays once where it is put, and then removes itself.</summary>
[UIPath(Address)]
public sealed class PageFeverInsertCoin : UIBase
{
    public const string Address = "UI/Page/PageFeverInsertCoin";

    private const string CoinShow = "Coin_Show";
    private const float Seconds = 0.7f;

    private readonly Animator coinSkeleton = new();

    public Action? DestroyBeforeAction { get; set; }

    public void StartAni() => coinSkeleton.Play(CoinShow);

    protected override void OnEnable() => StartAni();

    protected override Node Build(Theme theme)
    {
        var coin = Kit.Icon(FeverArt.Coin, 110);
        return new Node(coin.Having(coinSkeleton.Add(CoinShow, new Clip(Seconds)
            .MoveY(coin, (0, -420), (0.35, 120, Ease.OutQuad), (0.6, 0, Ease.InQuad))
            .ScaleX(coin, (0, 1.6), (0.12, 0.2), (0.24, 1.5), (0.4, 1.3), (0.6, 0.9))
            .ScaleY(coin, (0, 1.6), (0.4, 1.3), (0.6, 0.4), (Seconds, 0))
            .Event(Seconds, Finish))));
    }

    /// <summary>
    /// The callback comes first, so the popup drops the coin from its list before it is destroyed.
    /// Coins that the popup destroys in Hide do not pass through here.
    /// </summary>
    private void Finish()
    {
        DestroyBeforeAction?.Invoke();
        Destroy();
    }
}
