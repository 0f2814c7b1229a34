namespace Korvane.Engine;

/// <summary>A bound service that its container creates and sets going before any component starts.</summary>
public interface IStartupService
{
    void Initialize();
}
