/*
 * Finds sprites by name, or by a currency, card or manager value that is first turned into a name.
 * The getters end in FromAtlas, which picks the atlas and turns an empty name into null. The value
 * switches rely on this: a value they don't list becomes an empty name and so gives no sprite.
 */
namespace Marvoli.Game;

// A name that its atlas lacks gives no sprite, and is reported as missing unless it is empty.
public sealed partial class Config
{
    private const string DynamicAtlas = "dynamic";

    /// <summary>
    /// ToySprites is asked first, so a name it knows hides a sprite of the same name in the atlas.
    /// The toy and select getters below do the same.
    /// </summary>
    public static Sprite? GetProductImg(string name) => ToySprites.Find(name) ?? FromAtlas("product", name);

    public static Sprite? GetToyImg(string name) => ToySprites.Find(name) ?? FromAtlas("toy", name);

    public static Sprite? GetSelectToyPartsImg(string name) => ToySprites.Find(name) ?? FromAtlas("select", name);

    public static Sprite? GetManagerImg(string name) => FromAtlas("manager", name);

    public static Sprite? GetSlotImg(string name) => FromAtlas("slot", name);

    public static Sprite? GetDynamicImg(string name) => FromAtlas(DynamicAtlas, name);

    /// <summary>
    /// Asks the library through Find, where the getters use Get, so that a caller can test for a
    /// name without requesting the sprite.
    /// </summary>
    public static bool HasDynamicImg(string name) => SpriteLibrary.Current.Find(DynamicAtlas, name) is not null;

    public static Sprite? GetDynamicShop(string name) => FromAtlas("shop", name);

    public static Sprite? GetItemcardImg(string name) => FromAtlas("itemcard", name);

    public static Sprite? GetCommonImg(string name) => FromAtlas("common", name);

    public static Sprite? GetFacillityImg(string name) => FromAtlas("facility", name);

    public static Sprite? GetEffectImg(string name) => FromAtlas("effect", name);

    /// <summary>
    /// The cast accepts any number; one that matches no listed currency falls to the empty name
    /// below and gives null.
    /// </summary>
    public static Sprite? GetCurrencyImg(int id) => GetCurrencyImg((CurrencyID)id);

    public static Sprite? GetCurrencyImg(CurrencyID id) => GetDynamicImg(id switch
    {
        CurrencyID.Money => "Dynamic_Icon_GameMoney",
        CurrencyID.Material => "Dynamic_Icon_Material",
        CurrencyID.Cash => "Dynamic_Icon_Gem",
        CurrencyID.EventMoney => "Dynamic_Icon_EventMoney",
        CurrencyID.EventMaterial => "Dynamic_Icon_Material_01",
        CurrencyID.GachaCoin => "Dynamic_Icon_GachaCoin",
        _ => "",
    });

    /// <summary>
    /// Takes the card type as a plain number. The value of CardType.GoldPack gives the gold pack's
    /// icon, and an unlisted one gives null.
    /// </summary>
    public static Sprite? GetNotiCardPackImage(int cardidx) => GetDynamicImg((CardType)cardidx switch
    {
        CardType.ADPack => "Dynamic_Icon_Cardpack_Ads",
        CardType.SilverPack => "Dynamic_Icon_Cardpack_Silver",
        CardType.GoldPack => "Dynamic_Icon_Cardpack_Gold",
        CardType.DeliveryPack => "Dynamic_Icon_Cardpack_Trade",
        CardType.nocturnalPack => "Dynamic_Icon_Cardpack_Moon",
        CardType.diurnalPack => "Dynamic_Icon_Cardpack_Sun",
        _ => "",
    });

    /// <summary>The name of a manager type's icon, or "" for a type without one.</summary>
    public static string GetManagerTypeConvert(int key) => (ManagerType)key switch
    {
        ManagerType.Distribution => "Dynamic_Icon_Type_Sun",
        ManagerType.Nocturnal => "Dynamic_Icon_Type_Moon",
        ManagerType.Driveability => "Dynamic_Icon_Type_Trade",
        _ => "",
    };

    /// <summary>The plate under a seated manager, by whether it is at home there.</summary>
    public static Sprite? GetManagerBottomImg(bool matching) =>
        GetDynamicImg(matching ? "Dynamic_Bg_ManagerPlace_Match" : "Dynamic_Bg_ManagerPlace_Notmatch");

    /// <summary>
    /// The empty check comes before the library is asked, so "no picture" stays a normal answer and
    /// is not treated as a missing sprite.
    /// </summary>
    private static Sprite? FromAtlas(string atlas, string name) =>
        name.Length == 0 ? null : SpriteLibrary.Current.Get(atlas, name);
}
