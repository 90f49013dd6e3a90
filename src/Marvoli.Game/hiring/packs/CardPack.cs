namespace Marvoli.Game;

/// <summary>A foil pack that breathes, hops and tears open, in any of its skins.</summary>
public sealed class CardPack : Rig
{
    public const string QuestSkin = "CardPack_Quest";
    public const string RareSkin = "CardPack_Rare";

    public const string IdleState = "CardPack_Idle";
    public const string OpenState = "CardPack_Open";
    public const string GetState = "CardPack_Get";

    /// <summary>How far into <see cref="OpenState"/> the top flies off.</summary>
    public const float BurstTime = 0.75f;

    /// <summary>
    /// How far into <see cref="OpenState"/> the pack has dropped out of sight: before the first card it deals can land, so
    /// that no card is turned in front of it.
    /// </summary>
    public const float EmptyTime = 1.2f;

    public CardPack() : base(Config.GetItemcardImg(QuestSkin)!)
    {
        this["cards"].Visible = false;
        Animator.Add(IdleState, Breathe()).Add(OpenState, TearOpen()).Add(GetState, Hop());
    }

    public string Skin { get; private set; } = QuestSkin;

    public void Wear(string? skin)
    {
        if (string.IsNullOrEmpty(skin) || Config.GetItemcardImg(skin) is not { } sprite)
            return;

        Skin = skin;
        SetSkin(sprite);
    }

    private Clip Breathe() => new Clip(2.4f, loop: true)
        .Squash(this["body"], (0, 1), (0.6, 1.02), (1.2, 1), (1.8, 1.02), (2.4, 1))
        .Rotate(this["body"], (0, -1.5), (1.2, 1.5), (2.4, -1.5))
        .Scale(this["emblem"], (0, 1), (0.2, 1.1), (0.5, 1));

    private Clip TearOpen() => new Clip(1.6f)
        .Rotate(this["body"], (0, 0), (0.1, -4), (0.2, 5), (0.29, -7), (0.37, 8), (0.44, -9), (0.51, 9), (0.58, -6), (0.65, 0))
        .Squash(this["body"], (0.45, 1), (0.7, 0.8), (0.8, 1.16, Ease.OutQuad), (1, 1))
        .Scale(this["emblem"], (0, 1), (0.7, 1.2), (0.9, 1))
        .MoveX(this["top"], (BurstTime, 0), (1.3, 260, Ease.OutQuad))
        .MoveY(this["top"], (BurstTime, 0), (1.3, 420, Ease.OutQuad))
        .Rotate(this["top"], (BurstTime, 0), (1.3, -140, Ease.OutQuad))
        .Fade(this["top"], (1.05, 1), (1.3, 0))
        .Show(this["cards"], BurstTime)
        .MoveY(this["cards"], (BurstTime, 0), (0.95, 110, Ease.OutBack))
        .MoveY(this["body"], (0.95, 0), (1.25, -520, Ease.InQuad))
        .Fade(this["body"], (0.95, 1), (EmptyTime, 0));

    private Clip Hop() => new Clip(1.9f)
        .MoveY(this["body"], (1, 0), (1.25, 170, Ease.OutQuad), (1.5, 0, Ease.InQuad))
        .Rotate(this["body"], (0, 0), (0.9, -9), (1.1, 12), (1.5, 0))
        .Squash(this["body"], (0.9, 1), (1.1, 1.12), (1.45, 1), (1.58, 0.84), (1.9, 1, Ease.OutBack));
}
