namespace Marvoli.Game;

public sealed partial class BuffSystem
{
    /// <summary>One multiplier in force.</summary>
    public sealed class BuffInfo(
        int buffIdx, BuffType buffType, BuffTarget targetType, int targetIdx, float value, bool infinity, DateTime endTime)
    {
        public int BuffIdx { get; } = buffIdx;
        public BuffType BuffType { get; } = buffType;
        public BuffTarget TargetType { get; } = targetType;

        /// <summary>A facility, or <see cref="AllFacilities"/>.</summary>
        public int TargetIdx { get; } = targetIdx;

        /// <summary>A factor for the multiplying types, thousandths for a price decrease, a fraction otherwise.</summary>
        public float Value { get; } = value;

        /// <summary>The buff has no end time.</summary>
        public bool Infinity { get; } = infinity;

        public DateTime EndTime { get; private set; } = endTime;
        public ReactiveProperty<int> RemainTime { get; } = new();

        public void SetEndTime(DateTime date) => EndTime = date;
    }
}
