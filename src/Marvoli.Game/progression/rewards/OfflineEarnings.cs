namespace Marvoli.Game;

/// <summary>When an absence earns money, and for how much of it.</summary>
public static class OfflineEarnings
{
    public static int BaseCap => Define.Get("offline_bonus_max_time");
    public static int RaisedCap => Define.Get("offline_bonus_max_time2");

    /// <summary>The most seconds that are paid for.</summary>
    public static int Cap => Sys.Shop.OfflineVIP ? RaisedCap : BaseCap;

    /// <summary>The whole seconds since the player left, or nothing when there is no offer to make for them now.</summary>
    public static int? SecondsAway() => Sys.Tutorial.IsActive() ? null : Absence();

    /// <summary>An absence that a running tutorial keeps from being offered is offered once the tutorial is over.</summary>
    public static void DeferPastTutorial()
    {
        if (Sys.Tutorial.IsActive() && Absence() is { } away)
        {
            Sys.InGame.HasOpenAbsence = true;
            Sys.InGame.AbsenceAfterTutorial = away;
        }
    }

    /// <summary>Any absence counts from now on, unless the last one is still to be paid.</summary>
    public static void NotePresence()
    {
        if (!Sys.InGame.HasOpenAbsence)
            Sys.Data.LastLoginTime = TimeSystem.GetCurTime();
    }

    /// <summary>Every save says how long the line has been played, or a crash would pay for those hours a second time.</summary>
    public static void UpdateOneSeconds()
    {
        if (ProjectUtility.RunningStage is null)
            return;

        NotePresence();
        if (Sys.InGame.AbsenceAfterTutorial is { } away && !Sys.Tutorial.IsActive() && !IsLeavingStage)
        {
            Sys.InGame.AbsenceAfterTutorial = null;
            Offer(away);
        }
    }

    /// <summary>Presents the earnings of an absence, followed in an event by those of an automated roulette.</summary>
    public static void Offer(int secondsAway, Action? onClosed = null) =>
        Sys.UI.OpenThemed<PopupOfflineReward>(
            popup => popup.Set(secondsAway),
            () => OfferRouletteCoins(Math.Min(secondsAway, Cap), onClosed));

    /// <summary>Makes the offer on coming back from the background, unless the stage is about to be left.</summary>
    public static void OfferOnResume()
    {
        if (IsLeavingStage)
            return;

        // Counted again from the start of the first absence, which is still open.
        if (Sys.InGame.AbsenceAfterTutorial is not null)
        {
            Sys.InGame.AbsenceAfterTutorial = Absence();
            return;
        }

        if (Sys.InGame.HasOpenAbsence || Absence() is not { } away)
            return;

        Sys.InGame.HasOpenAbsence = true;
        Sys.Fever.GenerateOfflineDust();
        if (Sys.Tutorial.IsActive())
            Sys.InGame.AbsenceAfterTutorial = away;
        else
            Offer(away);
    }

    /// <summary>The money of the stage is about to be reset for the next one.</summary>
    private static bool IsLeavingStage => Sys.UI.GetUI<PopupStageClearReward>() is not null;

    private static int? Absence()
    {
        if (Sys.Data.LastLoginTime == default || ProjectUtility.RunningStage is null)
            return null;

        double seconds = (TimeSystem.GetCurTime() - Sys.Data.LastLoginTime).TotalSeconds;
        return seconds > Define.Get("offline_bonus_min_time") ? (int)Math.Min(seconds, int.MaxValue) : null;
    }

    private static void OfferRouletteCoins(int seconds, Action? onClosed)
    {
        if (Sys.InEvent && ProjectUtility.IsAutoRoulette(-1))
            PopupEventOfflineReward.Open(seconds, onClosed);
        else
            onClosed?.Invoke();
    }
}
