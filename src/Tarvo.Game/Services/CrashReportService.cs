namespace Tarvo.Services;

/// <summary>The place where crash reporting would be started.</summary>
public sealed class CrashReportService : Component;
