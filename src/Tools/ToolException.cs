namespace Plumfeld.Tools;

/// <summary>A failure that the user can mend. Its message is the one line they are shown.</summary>
public sealed class ToolException(string message) : Exception(message.ReplaceLineEndings(" "));
