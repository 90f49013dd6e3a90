namespace Marvoli.Tools;

/// <summary>Milliseconds and allocated bytes of one run of an action, over many runs.</summary>
internal readonly record struct Timings(double Median, double P99, double MeanBytes);
