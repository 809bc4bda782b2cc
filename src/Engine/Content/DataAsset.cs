namespace Plumfeld.Engine.Content;

/// <summary>A file of the content as it stands, for whoever knows its format.</summary>
public sealed record DataAsset(string Name, byte[] Bytes);
