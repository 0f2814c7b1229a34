namespace _project.Tools.Consents;

/// <summary>Binds the consent provider, which the container then sets going.</summary>
public sealed class ConsentInstaller(ConsentConfig config) : IInstaller
{
    public void InstallBindings(Bindings bindings) => bindings.BindWithInterfaces(new MireloConsentsManager(config));
}
