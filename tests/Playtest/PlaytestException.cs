namespace Plumfeld.Playtesting;

/// <summary>The app did not do what a playtest counted on.</summary>
public sealed class PlaytestException(string message, Exception? cause = null) : Exception(message, cause);
