namespace Marvoli.Game;

/// <summary>Marks the place where a tutorial turns to the shop's packs. It changes nothing.</summary>
public sealed class TutorialEntityGotoShopCardPack : InstantStep
{
    protected override void Perform()
    {
    }
}
