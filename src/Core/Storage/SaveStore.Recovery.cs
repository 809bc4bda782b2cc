/*
 * Puts the backup's copy in place of a save that is damaged or missing, and keeps the damaged one
 * under a new name. OpenOrRecover does this for the whole database while the store opens, so the
 * backup must have been read by then. RecoverRecord and RestoreRecord do it for a single record,
 * when Load finds it unreadable or absent.
 */
using System.Text.Json.Serialization.Metadata;

namespace Plumfeld.Core.Storage;

public sealed partial class SaveStore
{
    private const string LogSuffix = "-wal";

    // The database moves first. Left behind without its log, it could pass for a sound, older save.
    private static readonly string[] FileSuffixes = ["", LogSuffix, "-shm", "-journal"];

    private SaveFile OpenOrRecover()
    {
        var path = _folder[FileName];
        // A first start: nothing to recover, so nothing is reported. A log with content speaks of
        // an earlier save, and leads to the opening below instead.
        if (_backup is null && IsBlank(path) && IsBlank(path + LogSuffix))
        {
            return Replace();
        }

        try
        {
            return new SaveFile(path);
        }
        catch (Exception exception) when (exception.IsDamage() || exception is FileNotFoundException)
        {
            // Asked before the move, after which a damaged file would look like a missing one.
            // Even for a missing database, SetAside moves a log left behind, so that it does not
            // lie beside the new file.
            var wasThere = File.Exists(path);
            var aside = SetAside(FileName);
            var file = Replace();
            var trouble = wasThere ? $"was damaged and has been set aside as \"{aside}\"" : "was missing";
            Report($"The save {trouble}; {StandIn(_backup)} takes its place.");
            return file;
        }

        // SaveFile opens only a file that exists, so one is written first, without rows if there
        // is no backup.
        SaveFile Replace()
        {
            (_backup ?? new SaveContents()).WriteTo(path);
            return new SaveFile(path);
        }
    }

    private T? RecoverRecord<T>(string key, JsonTypeInfo<T> type) where T : class
    {
        var copy = _backup?.Records.GetValueOrDefault(key);
        var record = Parse(copy, type);
        var aside = AsideName(key, "", _file.Contents.Records.ContainsKey);
        // The unreadable bytes are copied before the next line replaces them, and both changes go
        // to the disk in one commit.
        _file.Change(Table.Records, aside, _file.Contents.Records[key]);
        // If the backup's copy does not parse either, null removes the row, and the caller of Load
        // gets none.
        _file.Change(Table.Records, key, record is null ? null : copy);
        Commit();
        Report($"The saved record \"{key}\" was unreadable and has been set aside as \"{aside}\"; "
            + $"{StandIn(record)} takes its place.");
        return record;
    }

    // The app never deletes a record: one that only the backup has was lost.
    private T? RestoreRecord<T>(string key, JsonTypeInfo<T> type) where T : class
    {
        var copy = _backup?.Records.GetValueOrDefault(key);
        var record = Parse(copy, type);
        // With no usable copy, as for a new player, nothing is changed or reported.
        if (record is not null)
        {
            _file.Change(Table.Records, key, copy);
            Commit();
            Report($"The saved record \"{key}\" was missing; {StandIn(record)} takes its place.");
        }

        return record;
    }

    /// <summary>Renames a database with the files that belong to it, and gives its new path.</summary>
    private string SetAside(string name)
    {
        // A name counts as taken if even a log of that name exists, because the moves below do not
        // overwrite.
        var aside = AsideName(
            _folder[Path.GetFileNameWithoutExtension(name)],
            Path.GetExtension(name),
            isTaken: path => FileSuffixes.Any(suffix => Path.Exists(path + suffix)));
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(_folder[name + suffix])))
        {
            File.Move(_folder[name + suffix], aside + suffix);
        }

        return aside;
    }

    /// <summary>
    /// Counts up from 1 to the first free name, so a second damaged save on the same day ends in 2.
    /// </summary>
    private string AsideName(string stem, string extension, Func<string, bool> isTaken) =>
        Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{stem}.damaged-{_clock.Now:yyyy-MM-dd}-{number}{extension}")
            .First(name => !isTaken(name));

    /// <summary>
    /// Existence is tested first, since the length of a missing file throws.
    /// </summary>
    private static bool IsBlank(string path) => new FileInfo(path) is { Exists: false } or { Length: 0 };

    private static string StandIn(object? copy) => copy is null ? "a new one" : "the backup's copy";
}
