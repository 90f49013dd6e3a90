namespace Marvoli.Game;

/// <summary>Keeps the running boost: which token, and until when. The end is a point in time, so it runs on while away.</summary>
public sealed class BoostSystem
{
    public ReactiveProperty<bool> IsBoost { get; } = new();

    /// <summary>Whole seconds left as of the last tick; below 0 once the boost is over.</summary>
    public ReactiveProperty<int> RemainBoostTime { get; } = new();

    public int booster_max_limit_time { get; private set; }
    public int booster_click_increment_time { get; private set; }

    /// <summary>A VIP's free boost never ends.</summary>
    public bool IsEndless => Sys.Shop.VIP && BoostTokens.InUse == BoostTokens.Free;

    /// <summary>Runs after every load of a save.</summary>
    public void Init()
    {
        LoadLimits(factor: 1);
        if (Sys.Data.BoostEndTime < TimeSystem.GetCurTime())
            Sys.Data.InUseBoostToken.Value = BoostTokens.Free;
        IsBoost.Value = Sys.Shop.VIP;
        UpdateOneSeconds();
    }

    public void UpdateOneSeconds()
    {
        if (IsEndless)
        {
            IsBoost.Value = true;
            return;
        }

        var now = TimeSystem.GetCurTime();
        int remaining = int.CreateSaturating((Sys.Data.BoostEndTime - now).TotalSeconds);

        // After the clock was set back, the end may lie further ahead than any boost can reach.
        CheckEventPremiumPass();
        if (remaining > booster_max_limit_time)
        {
            remaining = booster_max_limit_time;
            Sys.Data.BoostEndTime = now.AddSeconds(remaining);
        }

        RemainBoostTime.Value = remaining;
        if (remaining < 0)
        {
            Sys.Data.InUseBoostToken.Value = BoostTokens.Free;
            IsBoost.Value = false;
        }
        else if (remaining > 0)
        {
            IsBoost.Value = true;
        }
    }

    /// <summary>
    /// Uses a token. An item is spent even when the cap leaves no room for its time; so is a held free token, when the
    /// player uses one of those rather than watch an ad.
    /// </summary>
    public void AddEndTime(int token, bool held = false)
    {
        if (BoostTokens.IsItem(token) || held)
        {
            Sys.User.SetReward(Config.RewardType.Item, token, -1);
            Sys.Plugins.AnalyticsProp.LogEvent("m_boost_token", ("stage", Sys.Data.StageData.StageIdx), ("booster_type", token));
        }

        Sys.Data.BoostEndTime = TimeSystem.GetCurTime().AddSeconds(preCalculateAfterBoostRemainTime(token));
        Sys.Data.InUseBoostToken.Value = token;
        UpdateOneSeconds();
        Sys.User.Save(false);
    }

    /// <summary>The seconds left after one use of a token. Time on a weaker token is worth less of a stronger one.</summary>
    public int preCalculateAfterBoostRemainTime(int token)
    {
        CheckEventPremiumPass();
        long remaining = RemainBoostTime.Value;
        if (remaining < 0)
            return booster_click_increment_time;

        if (BoostTokens.InUse < token)
        {
            float gain = (float)BoostTokens.Strength(token) / BoostTokens.Strength(BoostTokens.InUse);
            remaining = (long)MathF.Ceiling(remaining / gain);
        }
        return (int)Math.Min(booster_max_limit_time, remaining + booster_click_increment_time);
    }

    /// <summary>In an event, the premium pass doubles both the cap and what one use adds.</summary>
    public void CheckEventPremiumPass() =>
        LoadLimits(Sys.Root.CurInGameType == InGameType.Event && Sys.Shop.EventPassPremium ? 2 : 1);

    private void LoadLimits(int factor)
    {
        booster_max_limit_time = Define.Get("booster_max_limit_time") * factor;
        booster_click_increment_time = Define.Get("booster_click_increment_time") * factor;
    }
}
