namespace Plumfeld.Engine.Content;

/// <summary>Content could not be had. The message says which and why, in words for the user.</summary>
public class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Reads a file of the content. Whatever is wrong with the file comes out as one kind of error.</summary>
    internal static T Reading<T>(string file, Func<string, T> read)
    {
        try
        {
            return File.Exists(file) ? read(file) : throw new FileNotFoundException("It is missing.");
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException($"The content file {file} cannot be read. {exception.Message}", exception);
        }
    }
}

/// <summary>The content server could not be reached, or did not answer with the file.</summary>
public sealed class ContentConnectionException(string message, Exception cause) : ContentException(message, cause);
