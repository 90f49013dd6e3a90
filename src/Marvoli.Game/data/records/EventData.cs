namespace Marvoli.Game;

/// <summary>The player's progress in a live event.</summary>
public sealed partial class EventData : IClientData
{
    /// <summary>The event this progress belongs to, or 0.</summary>
    public int EventIdx { get; set; }

    /// <summary>Money earned towards the next mission level.</summary>
    public ReactiveProperty<BigInteger> QuestValue { get; } = new();

    /// <summary>Mission levels cleared.</summary>
    public ReactiveProperty<int> QuestLevel { get; } = new();

    /// <summary>The mission level up to which the normal rewards have been claimed.</summary>
    public int ReceiveLevel { get; set; }

    /// <summary>The mission level up to which the premium rewards have been claimed.</summary>
    public int PremiumReceiveLevel { get; set; }

    /// <summary>Null until an event stage has been built.</summary>
    public RouletteData? RouletteData { get; set; }

    /// <summary>Starts the missions of an event from nothing. The roulette is left alone.</summary>
    public void SetEventIdx(int idx)
    {
        EventIdx = idx;
        QuestValue.Value = 0;
        QuestLevel.Value = 0;
        ReceiveLevel = PremiumReceiveLevel = 0;
    }
}
