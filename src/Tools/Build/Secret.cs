namespace Plumfeld.Tools.Build;

/// <summary>
/// A password or key, taken from an environment variable. It prints as its variable and whether that is set, so that
/// no log, listing or record's text can show it.
/// </summary>
public sealed class Secret
{
    private readonly string? _value;

    private Secret(string variable, string? value) => (Variable, _value) = (variable, value);

    public string Variable { get; }

    public bool IsSet => !string.IsNullOrEmpty(_value);

    public static Secret Unset(string variable) => new(variable, null);

    public static Secret From(string variable, Func<string, string?> environment) => new(variable, environment(variable));

    /// <summary>The value itself, for the one step that signs a build.</summary>
    /// <exception cref="ToolException">The variable is not set.</exception>
    public string Reveal() => IsSet ? _value! : throw new ToolException($"Set {Variable}.");

    public override string ToString() => $"{(IsSet ? "set" : "unset")} ({Variable})";
}
