namespace Marvoli.Tools;

internal readonly record struct Timings(double Median, double P99, double MeanBytes);
