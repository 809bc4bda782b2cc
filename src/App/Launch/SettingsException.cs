namespace Plumfeld.App.Launch;

/// <summary>The settings cannot be used. The message is one plain line, and never holds a setting's value.</summary>
public sealed class SettingsException(string message) : Exception(message);
