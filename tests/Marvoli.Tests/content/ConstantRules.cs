namespace Marvoli.Tests;

/// <summary>Every tuning constant has a working range, and the table's own value lies inside it.</summary>
public sealed class ConstantRules : LintRules
{
    protected override void Check() =>
        Each(Constants, "is outside its working range in DefineRanges, or has none", row =>
            DefineRanges.Refusal(row.idx, row.value) == null);
}
