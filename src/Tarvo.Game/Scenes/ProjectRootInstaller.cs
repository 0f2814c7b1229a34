using _project.Tools.Consents;

namespace _project.Project;

/// <summary>The project-wide bindings. Everything else is bound by the scene that holds it.</summary>
public sealed class ProjectRootInstaller(ConsentConfig consentConfig) : IInstaller
{
    private readonly ConsentConfig _consentConfig = consentConfig;

    public void InstallBindings(Bindings bindings) => BindTools(bindings);

    private void BindTools(Bindings bindings) => bindings.Install(new ConsentInstaller(_consentConfig));
}
