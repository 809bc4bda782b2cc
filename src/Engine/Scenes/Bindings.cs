using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Plumfeld.Engine.Scenes;

/// <summary>The words that installers are written in.</summary>
public static class Bindings
{
    /// <summary>Binds one instance for the whole app, under its own type and under each of its interfaces.</summary>
    public static IServiceCollection AddSingle<T>(this IServiceCollection services) where T : class
    {
        services.AddSingleton<T>();
        foreach (var contract in typeof(T).GetInterfaces().Except([typeof(IDisposable)]))
        {
            services.AddSingleton(contract, provider => provider.GetRequiredService<T>());
        }

        return services;
    }

    public static SceneDefinition AddScene(this IServiceCollection services, string name)
    {
        var definition = new SceneDefinition(name, services);
        services.TryAddScoped<Scene>();
        services.AddSingleton(definition);
        return definition;
    }

    /// <summary>Starts the parts in order. One that fails is logged and does not hold up the others.</summary>
    public static void InitializeAll(this Stage stage, IEnumerable<IInitializable> parts)
    {
        foreach (var part in parts)
        {
            stage.Journal.Guard(part.Initialize);
        }
    }

    public static void LateDisposeAll(this Stage stage, IEnumerable<ILateDisposable> parts)
    {
        foreach (var part in parts)
        {
            stage.Journal.Guard(part.LateDispose);
        }
    }
}
