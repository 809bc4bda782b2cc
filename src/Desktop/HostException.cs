namespace Plumfeld.Desktop;

/// <summary>The system cannot give the app a window. The message is one plain line for the user.</summary>
public sealed class HostException(string message) : Exception(message);
