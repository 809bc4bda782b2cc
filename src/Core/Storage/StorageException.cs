namespace Plumfeld.Core.Storage;

/// <summary>The app cannot keep its data, so it cannot start. The message is one plain sentence for the user.</summary>
public sealed class StorageException(string message, Exception cause) : Exception(message, cause);
