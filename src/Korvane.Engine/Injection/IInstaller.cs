namespace Korvane.Engine;

/// <summary>A reusable group of bindings.</summary>
public interface IInstaller
{
    void InstallBindings(Bindings bindings);
}
