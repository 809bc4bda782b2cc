/*
 * Keeps the output folder in step with a run: Write stores a file only when its bytes differ, and
 * RemoveAllBut deletes the files that its caller does not name.
 */
namespace Plumfeld.Packer;

/// <summary>The packer's output. A file that is already right keeps its time, so the build does not copy it.</summary>
internal sealed class PackedFolder(string root)
{
    public byte[]? Read(string file) => File.Exists(PathOf(file)) ? File.ReadAllBytes(PathOf(file)) : null;

    public void Write(string file, byte[] bytes)
    {
        if (Read(file) is { } present && present.AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllBytes(PathOf(file), bytes);
    }

    public void RemoveAllBut(IEnumerable<string> files) =>
        Prune(Directory.CreateDirectory(root), [.. files.Select(PathOf)]);

    private static void Prune(DirectoryInfo folder, HashSet<string> kept)
    {
        foreach (var file in folder.GetFiles().Where(file => !kept.Contains(file.FullName)))
        {
            file.Delete();
        }

        foreach (var child in folder.GetDirectories())
        {
            // Children go first, so that a folder emptied by this pass is itself deleted; the root
            // stays.
            Prune(child, kept);
            if (!child.EnumerateFileSystemInfos().Any())
            {
                child.Delete();
            }
        }
    }

    /// <summary>
    /// Made full so that names such as art/cow.skp compare equal to FileInfo.FullName in Prune.
    /// </summary>
    private string PathOf(string file) => Path.GetFullPath(Path.Combine(root, file));
}
