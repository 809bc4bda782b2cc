namespace Plumfeld.Core.Content;

/// <summary>Hears of a download once a frame. Only its last report has a flag set, and then exactly one.</summary>
/// <param name="progress">Percent, from 0 to 100.</param>
public delegate void DownloadStateListener(float progress, bool succeeded, bool failed);
