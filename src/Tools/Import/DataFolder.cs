using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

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

    /// <summary>Stores the record as the content <paramref name="id"/>, and gives the file's path.</summary>
    public string Replace<T>(string id, T record, JsonTypeInfo<T> shape)
    {
        if (!Directory.Exists(content))
        {
            throw new ToolException($"{content}: no such folder; name the content folder with --content");
        }

        var folder = Path.Combine(content, "data");
        Directory.CreateDirectory(folder);

        // The draft lies beside the file because a rename is atomic only within one volume.
        var (file, draft) = (Path.Combine(folder, $"{id}.json"), Path.Combine(folder, Path.GetRandomFileName()));
        try
        {
            Write(draft, record, shape);
            File.Move(draft, file, overwrite: true);
            return file;
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private static void Write<T>(string file, T record, JsonTypeInfo<T> shape)
    {
        using var stream = File.Create(file);
        using var writer = new Utf8JsonWriter(stream, Readable);
        JsonSerializer.Serialize(writer, record, shape);
        stream.Write("\n"u8);
        stream.Flush(flushToDisk: true);
    }
}
