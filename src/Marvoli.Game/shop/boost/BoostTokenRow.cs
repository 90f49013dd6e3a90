namespace Marvoli.Game;

/// <summary>One token to choose in the boost popup, with how many are held and the way to buy more.</summary>
public sealed class BoostTokenRow : Column
{
    private readonly Label textCnt = Kit.Text(size: 32);

    public BoostTokenRow(Theme theme, int token) : base(12)
    {
        Token = token;
        bool isItem = BoostTokens.IsItem(token);
        this.With(
            btn = Kit.Tappable(
                Kit.Plate(theme.Panel).Fill(),
                checkObj = Kit.Plate(Palette.Butter).Fill().With(Kit.Icon("Icon_Check", 60).Pin(Anchors.TopRight, -18, -14)),
                Kit.Icon(ProjectUtility.GetItemImg(token), 124).At(0, 42),
                Kit.Title($"x{BoostTokens.Multiplier(token)}", 50).Colored(Palette.Gold).At(0, -34),
                textCnt.Sized(160, 0).Pin(Anchors.Bottom, 0, 38),
                disableObj = new Box(Palette.Night.WithAlpha(0.55f), 32).Fill().With(Kit.Icon("Icon_Lock", 76).At(0, 42))
            ).Sized(190, 250),
            MoveShopbtn = isItem ? Kit.Button(theme.Premium, "str_hud_shop").TextSize(30).Sized(170, 76) : null);
    }

    public int Token { get; }
    public Button btn { get; }
    public Button? MoveShopbtn { get; }
    public Node checkObj { get; }
    public Node disableObj { get; }

    /// <summary>Whether the token cannot be used in the mode being played.</summary>
    public bool IsLocked => !BoostTokens.IsUsableIn(Token, Sys.Root.CurInGameType);

    /// <summary>Shows the count, and keeps it current until the result is disposed. Events take no bought token items.</summary>
    public IDisposable Follow()
    {
        bool isItem = BoostTokens.IsItem(Token);
        // A locked row still takes a tap, so that it can say why it cannot be used here.
        disableObj.Active = IsLocked;
        MoveShopbtn?.Active = !IsLocked;
        // Free tokens won in missions are held like the others; without one, the free token costs an ad.
        return Sys.Data.ObserveItemCount(Token)
            .Subscribe(count => textCnt.Text = isItem || count > 0 ? Localize.Format("str_booster_held", count) : "FREE");
    }
}
