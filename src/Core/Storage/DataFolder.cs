namespace Plumfeld.Core.Storage;

/// <summary>The folder of the saves, held by one app at a time. The system frees it when that app dies.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "running.lock";
    private const string ProbeName = "writable.tmp";

    // What a file that is held elsewhere answers: Windows' sharing violation, or the system's EWOULDBLOCK.
    private static readonly int HeldElsewhere =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        _lock = new FileStream(this[LockName], FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        try
        {
            // The lock file of an earlier run also opens in a folder that takes no new files.
            File.Create(this[ProbeName], bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch
        {
            _lock.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>The path of a file in the folder.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Creates the folder if need be, and keeps other apps out of it until disposed.</summary>
    /// <exception cref="StorageException">Another app has the folder, or it cannot be written.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (IOException exception) when (exception.HResult == HeldElsewhere)
        {
            throw new StorageException($"Another Plumfeld is already running with the data folder \"{path}\".", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StorageException($"Plumfeld cannot write to its data folder \"{path}\".", exception);
        }
    }

    public void Dispose() => _lock.Dispose();
}
