/*
 * Looks up the bottom bar and unlocks the button chosen in the constructor, all within
 * StartEntity, so the next step finds it done.
 */
namespace Marvoli.Game;

/// <summary>Takes the lock off a button of the bottom bar.</summary>
public sealed class TutorialEntityBottonBtnUnLock(TutorialEntityBottonBtnUnLock.BottomBtnType type) : InstantStep
{
    public enum BottomBtnType { Inventory, Hire, Shop }

    protected override void Perform()
    {
        // Without a bar nothing is unlocked, and the step still completes.
        var bar = Sys.UI.GetUI<HUDBottom>();
        switch (type)
        {
            case BottomBtnType.Inventory:
                bar?.UnlockInven();
                break;
            case BottomBtnType.Hire:
                bar?.UnlockHire();
                break;
            case BottomBtnType.Shop:
                bar?.UnlockShop();
                break;
        }
    }
}
