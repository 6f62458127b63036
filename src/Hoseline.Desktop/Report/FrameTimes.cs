namespace Hoseline.Desktop.Report;

/// <summary>Frame-time percentiles in milliseconds; all null when no frame was timed.</summary>
public sealed record FrameTimes(double? P50, double? P95, double? P99, double? Max);
