namespace Plumfeld.Engine.Content;

/// <summary>Where content comes from.</summary>
/// <param name="ShippedFolder">The packed folder that came with the app.</param>
/// <param name="CacheFolder">Where downloads are kept. It is created by the first one.</param>
/// <param name="Server">A web folder that holds a newer packed folder. Without one, nothing is requested.</param>
public sealed record ContentLocation(string ShippedFolder, string CacheFolder, Uri? Server = null);
