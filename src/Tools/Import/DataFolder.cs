using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Import;

/// <summary>The content's <c>data/</c> folder, whose files are replaced whole or not at all.</summary>
public sealed class DataFolder(string content)
{
    // The same bytes on every system, and Cyrillic left as letters, so that a diff shows just what was edited.
    private static readonly JsonWriterOptions Readable = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The file that holds the content <paramref name="id"/>.</summary>
    public string FileOf(string id) => Path.Combine(content, "data", $"{id}.json");

    /// <summary>Stores the record as the content <paramref name="id"/>, and gives the file's path.</summary>
    public string Replace<T>(string id, T record, JsonTypeInfo<T> shape)
    {
        Save(id, record, shape);
        return FileOf(id);
    }

    /// <summary>Stores the record as the content <paramref name="id"/>, and answers whether the file changed.</summary>
    /// <exception cref="ToolException">There is no content folder.</exception>
    public bool Save<T>(string id, T record, JsonTypeInfo<T> shape)
    {
        if (!Directory.Exists(content))
        {
            throw new ToolException($"{content}: no such folder; name the content folder with --content");
        }

        return AtomicFile.Write(FileOf(id), Serialise(record, shape));
    }

    /// <summary>Reads the record stored as the content <paramref name="id"/>, or answers null if there is none.</summary>
    /// <exception cref="ToolException">The file cannot be read, or holds no such record.</exception>
    public T? Read<T>(string id, JsonTypeInfo<T> shape) where T : class
    {
        var file = FileOf(id);
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize(File.ReadAllBytes(file), shape) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ToolException($"{file}: {error.Message}");
        }
    }

    private static byte[] Serialise<T>(T record, JsonTypeInfo<T> shape)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Readable))
        {
            JsonSerializer.Serialize(writer, record, shape);
        }

        stream.Write("\n"u8);
        return stream.ToArray();
    }
}
