using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Core.Storage;

/// <summary>What was written of a file that a full disk refused, which would keep the room that the next write needs.</summary>
public static class UnfinishedFile
{
    /// <summary>Deletes it; one that cannot be deleted stays, with a warning.</summary>
    public static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The unfinished file {Path.GetFileName(path)} cannot be removed: {exception.Message}");
        }
    }
}
