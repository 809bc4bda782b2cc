using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Extensions.Logging;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Core.Storage;

/// <summary>Keeps records and preferences across runs, with a backup to fall back on when they are damaged.</summary>
public sealed partial class SaveStore : IDisposable
{
    public const string FileName = "save.db";
    public const string BackupName = "save.backup.db";

    private readonly DataFolder _folder;
    private readonly Journal _journal;
    private readonly IWallClock _clock;
    private readonly SaveFile _file;
    private SaveContents? _backup;
    private bool _hasReportedFailure;
    private Exception? _failedBeside;

    /// <exception cref="StorageException">The save is locked or cannot be written.</exception>
    public SaveStore(DataFolder folder, Journal journal, IWallClock clock)
    {
        (_folder, _journal, _clock) = (folder, journal, clock);
        _backup = Opening(BackupName, ReadBackup);
        _file = Opening(FileName, OpenOrRecover);
        Preferences = new Preferences(_file, CommitBeside);
        RefreshBackup();
    }

    public Preferences Preferences { get; }

    /// <summary>Gives the record, or none. One that does not read is set aside, and the backup's stands in.</summary>
    public T? Load<T>(string key, JsonTypeInfo<T> type) where T : class
    {
        if (!_file.Contents.Records.TryGetValue(key, out var json))
        {
            return RestoreRecord(key, type);
        }

        if (Parse(json, type) is not { } record)
        {
            return RecoverRecord(key, type);
        }

        RefreshBackup(provenKey: key);
        return record;
    }

    /// <summary>The record is on the disk when this returns. If the disk refuses it, play goes on.</summary>
    public void Save<T>(string key, T record, JsonTypeInfo<T> type) where T : class
    {
        _file.Change(Table.Records, key, JsonSerializer.SerializeToUtf8Bytes(record, type));
        Commit();
    }

    /// <summary>Writes what the writer has not, or could not.</summary>
    public void Dispose()
    {
        Commit();
        _file.Dispose();
    }

    private static T? Parse<T>(object? json, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return json is byte[] bytes && HasAKnownField(bytes, type) ? JsonSerializer.Deserialize(bytes, type) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Fields may be missing, but an object with none of them would pass for a brand-new record.
    private static bool HasAKnownField(byte[] json, JsonTypeInfo type)
    {
        using var document = JsonDocument.Parse(json);
        return type.Kind != JsonTypeInfoKind.Object || (document.RootElement is { ValueKind: JsonValueKind.Object } root
            && type.Properties.Any(field => root.TryGetProperty(field.Name, out _)));
    }

    private void Commit() => Writing(_file.Commit);

    // Preferences are written beside the frame: one the size of a long queue takes a whole frame to write.
    private void CommitBeside() => Writing(() => _file.CommitBeside(failure => _failedBeside = failure));

    private void Writing(Action write)
    {
        if (Interlocked.Exchange(ref _failedBeside, null) is { } failure)
        {
            Failed(failure);
        }

        try
        {
            write();
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Failed(exception);
        }
    }

    private void Failed(Exception exception)
    {
        if (!exception.IsFileFailure())
        {
            // The writer's own fault: nobody waits for the writer.
            _journal.Write(exception);
        }
        else if (!_hasReportedFailure)
        {
            _hasReportedFailure = true;
            Report($"Plumfeld cannot save in \"{_folder.Path}\" at the moment ({exception.Message.TrimEnd('.')}).");
        }
    }

    private T Opening<T>(string name, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            var trouble = exception.IsLock() ? "is in use by another program" : "cannot be read or written";
            throw new StorageException($"Plumfeld's save \"{_folder[name]}\" {trouble}.", exception);
        }
    }

    private void Report(string message) => _journal.Write(LogLevel.Error, message);
}
