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

    /// <summary>Stores the record as the content <paramref name="id"/> unless it is stored so already, and gives the file's path.</summary>
    public string Replace<T>(string id, T record, JsonTypeInfo<T> shape)
    {
        if (!Directory.Exists(content))
        {
            throw new ToolException($"{content}: no such folder; name the content folder with --content");
        }

        var folder = Path.Combine(content, "data");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, $"{id}.json");
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, Readable))
        {
            JsonSerializer.Serialize(writer, record, shape);
        }

        bytes.Write("\n"u8);
        Write(file, bytes.ToArray());
        return file;
    }

    /// <summary>
    /// Replaces the file whole with <paramref name="bytes"/>, or leaves it alone when it holds them already, so that
    /// neither a reader nor a diff ever sees a half-written or needlessly touched file.
    /// </summary>
    /// <returns>Whether the file was written.</returns>
    public static bool Write(string file, byte[] bytes)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        // The draft lies beside the file because a rename is atomic only within one volume.
        var draft = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, Path.GetRandomFileName());
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
            return true;
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
