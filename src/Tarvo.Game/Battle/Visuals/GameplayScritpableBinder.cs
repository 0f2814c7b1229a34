/*
 * Binds its EnviromentConfig for injection, as into EnviromentColorSetter; unless one is set, that
 * is a new config with white.
 */
namespace Tarvo.Battle;

/// <summary>Binds the battle's configuration assets.</summary>
[AssetMenu("Installers/GameplayScriptableBinder", "GameplayScritpableBinder")]
public sealed record GameplayScritpableBinder : IInstaller
{
    public EnviromentConfig EnviromentConfig { get; init; } = new();

    public void InstallBindings(Bindings bindings) => bindings.Bind(EnviromentConfig);
}
