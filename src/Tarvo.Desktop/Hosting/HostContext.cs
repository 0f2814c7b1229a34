using Tarvo.Services;

namespace Tarvo.Desktop;

/// <summary>What a <see cref="DesktopHost"/> hands to the code that loads the first scene.</summary>
public sealed record HostContext(GameEngine Engine, IAnalyticsService Analytics);
