using Korvane.Extensions;

namespace Tarvo.Services;

/// <summary>The place where an attribution service would be started.</summary>
public sealed class AttributionInitialization : Singleton<AttributionInitialization>;
