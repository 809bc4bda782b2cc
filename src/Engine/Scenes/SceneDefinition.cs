using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Plumfeld.Engine.Scenes;

/// <summary>What a scene is made of. Each of its parts is made anew in the scene's own scope.</summary>
public sealed class SceneDefinition
{
    private readonly IServiceCollection _services;
    private readonly List<Type> _parts = [];

    internal SceneDefinition(string name, IServiceCollection services) => (Name, _services) = (name, services);

    public string Name { get; }

    internal IReadOnlyList<Type> Parts => _parts;

    /// <summary>Adds a part: a node goes on screen, an <see cref="IInitializable"/> is started.</summary>
    public SceneDefinition With<T>() where T : class
    {
        _services.TryAddScoped<T>();
        _parts.Add(typeof(T));
        return this;
    }
}
