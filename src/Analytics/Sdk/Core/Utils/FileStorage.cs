using System.Text;
using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics.Sdk.Core.Utils;

/// <summary>
/// Texts that must outlive a wipe of the preferences, one file a key in the data folder. A file holds its one text as
/// a string record of the binary object stream: header, string, end.
/// </summary>
public static class FileStorage
{
    private const byte HeaderRecord = 0x00;
    private const byte StringRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int ObjectId = 1;
    private const int HeaderBytes = 22;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The stored text, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is not such a stream.</exception>
    public static string? GetValue(string key)
    {
        var prefixed = StorageUtils.GetKey(key);
        ValidatePrefs(prefixed);
        var path = PathOf(prefixed);
        return File.Exists(path) ? FromByteArray(File.ReadAllBytes(path))
            : PlayerPrefsWrapper.Exists(prefixed) ? PlayerPrefsWrapper.GetString(prefixed) : null;
    }

    /// <summary>Replaces the file whole: a quit halfway leaves the old text or the new one, never a part.</summary>
    /// <returns>False, with a warning, when the folder takes no file (it is full or read-only); the old file stays.</returns>
    public static bool SetValue(string key, string value) => Write(PathOf(StorageUtils.GetKey(key)), value);

    /// <summary>Moves a value that an earlier layout kept in the preferences into its file. It stays in the
    /// preferences until the file holds it.</summary>
    public static void ValidatePrefs(string prefixed)
    {
        if (PlayerPrefsWrapper.Exists(prefixed) && Write(PathOf(prefixed), PlayerPrefsWrapper.GetString(prefixed)))
        {
            PlayerPrefsWrapper.DeleteKey(prefixed);
        }
    }

    /// <summary>Keeps a file that cannot be read under another name, so that its owner can start afresh.</summary>
    public static void SetAside(string key, string reason)
    {
        var path = PathOf(StorageUtils.GetKey(key));
        var aside = $"{path}.unreadable-{Stage.Current.Host.Clock.UtcNow:yyyyMMddTHHmmssfff}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"The file {StorageUtils.GetKey(key)} cannot be read ({reason}); it is kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that keeps the file where it is must not keep the SDK from starting: the next value replaces it.
            Log.Warning($"The file {StorageUtils.GetKey(key)} cannot be read ({reason}), nor moved aside: {exception.Message}");
        }
    }

    public static byte[] ToByteArray(string value)
    {
        var text = Encoding.UTF8.GetBytes(value);
        using var stream = new MemoryStream(HeaderBytes + 5 + text.Length + 1);
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(HeaderRecord);
            writer.Write(RootId);
            writer.Write(HeaderId);
            writer.Write(MajorVersion);
            writer.Write(MinorVersion);
            writer.Write(StringRecord);
            writer.Write(ObjectId);
            writer.Write7BitEncodedInt(text.Length);
            writer.Write(text);
            writer.Write(EndRecord);
        }

        return stream.ToArray();
    }

    /// <summary>No bytes give null.</summary>
    /// <exception cref="InvalidDataException">The bytes are not one string record in the layout above.</exception>
    public static string? FromByteArray(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            Expect(reader.ReadByte() == HeaderRecord && reader.ReadInt32() == RootId && reader.ReadInt32() == HeaderId
                && reader.ReadInt32() == MajorVersion && reader.ReadInt32() == MinorVersion, "no stream header");
            Expect(reader.ReadByte() == StringRecord && reader.ReadInt32() == ObjectId, "no string record");
            var length = reader.Read7BitEncodedInt();
            Expect(length >= 0 && length <= bytes.Length - reader.BaseStream.Position - 1, "a wrong length");
            var text = StrictUtf8.GetString(reader.ReadBytes(length));
            Expect(reader.ReadByte() == EndRecord && reader.BaseStream.Position == bytes.Length, "no end record");
            return text;
        }
        catch (Exception exception) when (exception is EndOfStreamException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The stored value is cut short or damaged: {exception.Message}", exception);
        }
    }

    private static void Expect(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidDataException($"The stored value has {fault}.");
        }
    }

    private static string PathOf(string prefixed) =>
        Path.Combine([Stage.Current.Get<DataFolder>().Path, .. prefixed.Split('/')]);

    private static bool Write(string path, string value)
    {
        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(ToByteArray(value));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk keeps the SDK from nothing but this file: its owner holds the value for the run.
            Log.Warning($"The file {Path.GetFileName(path)} cannot be written: {exception.Message}");
            UnfinishedFile.Discard(temporary);
            return false;
        }
    }
}
