using Microsoft.Extensions.DependencyInjection;

namespace Korvane.Engine;

/// <summary>What a container will hand out. Every binding is one shared instance; a later one replaces an earlier one.</summary>
public sealed class Bindings
{
    internal ServiceCollection Services { get; } = [];

    public T Bind<T>(T instance)
        where T : class
    {
        Services.AddSingleton(instance);
        return instance;
    }

    /// <summary>Binds an instance under its own type and under every interface that it implements.</summary>
    public T BindWithInterfaces<T>(T instance)
        where T : class
    {
        foreach (var type in instance.GetType().GetInterfaces().Append(instance.GetType()))
        {
            Services.AddSingleton(type, instance);
        }

        return instance;
    }

    public void Install(IInstaller installer) => installer.InstallBindings(this);
}
