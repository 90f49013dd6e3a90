/*
 * Builds the boost and shop lessons. Both clear the screen, have the player open a popup from the
 * bottom bar and wait for it before going on inside.
 */
using static Marvoli.Game.TutorialIdent;
using BottomBtn = Marvoli.Game.TutorialEntityBottonBtnUnLock.BottomBtnType;
using Popup = Marvoli.Game.TutorialEntityWaitUIBase.UIBaseType;

namespace Marvoli.Game;

// The tutorials about boosts and the shop, which only the developer panel starts.
internal static partial class TutorialScripts
{
    /// <summary>
    /// The running boost is explained only after the popup has closed, so that the popup does not
    /// cover it.
    /// </summary>
    private static Node[] Boosts() =>
    [
        ClearScreen(),
        Tap(HUDBottomBoostBtn, "str_tutorial_boost"),
        Opens(Popup.PopupBoost),
        Tap(PopupBoostReceiveBtn, "str_tutorial_boost_free"),
        Pause(1.5f),
        Dismiss(PopupBoostCloseBtn),
        Closes(Popup.PopupBoost),
        Explain(IngameBoostUI, "str_tutorial_boost_running"),
    ];

    /// <summary>
    /// The unlock stands ahead of the tap that needs the button.
    /// </summary>
    private static Node[] Shop() =>
    [
        new TutorialEntityBottonBtnUnLock(BottomBtn.Shop),
        ClearScreen(),
        Tap(HUDBottomShopBtn, "str_tutorial_shop"),
        Opens(Popup.PopupShop),
        new TutorialEntityGotoShopCardPack(),
        Say("str_tutorial_packs"),
    ];
}
