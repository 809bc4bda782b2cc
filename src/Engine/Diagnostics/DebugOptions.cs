namespace Plumfeld.Engine.Diagnostics;

/// <summary>One action of the debug options panel.</summary>
public sealed record DebugOption(string Category, string Name, Action Action);

/// <summary>The actions that services offer to the debug options panel.</summary>
public sealed class DebugOptions
{
    public const string DefaultCategory = "Default";

    private readonly List<DebugOption> _options = [];

    /// <summary>Whether this run is a developer's, in which errors may show on screen.</summary>
    public bool IsDebugBuild { get; init; }

    public IReadOnlyList<DebugOption> All => _options;

    public DebugOption Add(string name, Action action, string category = DefaultCategory)
    {
        var option = new DebugOption(category, name, action);
        _options.Add(option);
        return option;
    }

    public void Remove(DebugOption option) => _options.Remove(option);
}
