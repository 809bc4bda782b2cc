namespace Plumfeld.Tools.Windows;

/// <summary>Replaces a file whole or not at all, and leaves it untouched when it already holds the same bytes.</summary>
public static class AtomicFile
{
    /// <summary>Puts the bytes in the file, making its folder if need be, and answers whether the file changed.</summary>
    /// <remarks>Until the rename, the old file stays as it was: a crash leaves the old bytes or the new ones.</remarks>
    public static bool Write(string file, ReadOnlySpan<byte> bytes)
    {
        var old = new FileInfo(file);
        if (old.Exists && old.Length == bytes.Length && bytes.SequenceEqual(File.ReadAllBytes(file)))
        {
            return false;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);

        // The draft lies beside the file because a rename is atomic only within one volume.
        var draft = Path.Combine(folder, $".{Path.GetFileName(file)}.{Path.GetRandomFileName()}");
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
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
