/*
 * Checks that a SaveStore keeps its data through damage, kills, locks and full disks. Play stands
 * for one run of the app: it opens the store, reads the coins, perhaps saves new ones, and closes.
 * Between runs a test spoils the files, and the next run must find the newest good state. A good
 * save is backed up at the start of a run, so what a recovery brings back is what the last run
 * began with. The shared log must show the exact number of errors.
 */
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;
using Plumfeld.Core.Storage;

namespace Plumfeld.Tests.Core.Storage;

public sealed partial class SaveStoreTests : IDisposable
{
    /// <summary>
    /// The first page holds the SQLite header, so a save cut to this length still looks like a
    /// database.
    /// </summary>
    private const int PageBytes = 4096;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<string, Action<SaveFolder>> Damages = new()
    {
        ["garbage"] = folder => File.WriteAllText(folder.SavePath, new string('x', 3 * PageBytes)),
        ["emptied"] = folder => File.WriteAllBytes(folder.SavePath, []),
        ["truncated"] = folder => File.WriteAllBytes(folder.SavePath, File.ReadAllBytes(folder.SavePath)[..PageBytes]),
        ["table gone"] = folder => folder.Sql("DROP TABLE prefs"),
        ["column renamed"] = folder => folder.Sql("ALTER TABLE records RENAME json TO other"),
        ["key not unique"] = folder => folder.Sql("DROP TABLE records; CREATE TABLE records (key, json)"),
        ["index out of step"] = folder =>
        {
            var bytes = File.ReadAllBytes(folder.SavePath);
            // The p of the key becomes a q in its last copy in the file, so that the table and its
            // index disagree.
            bytes[bytes.AsSpan().LastIndexOf("purse"u8)]++;
            File.WriteAllBytes(folder.SavePath, bytes);
        },
    };

    private readonly SaveFolder _folder = new();

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Fact]
    public void What_is_saved_is_in_the_file_at_once_as_plain_text_and_is_there_at_the_next_start()
    {
        using (var store = _folder.Open())
        {
            Assert.Null(Coins(store));
            Save(store, 7);
            // Reading over a second connection while the store is open proves that the save is
            // committed.
            Assert.Equal("""{"Coins":7}""", _folder.Sql("SELECT json FROM records WHERE key = 'purse'"));
            Assert.Equal("wal", _folder.Sql("PRAGMA journal_mode"));
        }

        Assert.Equal(7, Play());
        Assert.Empty(_folder.Log);
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_save_is_set_aside_untouched_and_the_backup_of_the_last_start_stands_in(string damage)
    {
        Play(save: 1);
        Play(save: 2);
        // The third start finds 2 and backs it up before 3 is saved, so 2 is the best that can
        // return.
        Play(save: 3);
        Damages[damage](_folder);
        var damaged = File.ReadAllBytes(_folder.SavePath);

        using (var store = _folder.Open())
        {
            Assert.Equal((2, 2), (Coins(store), store.Preferences.GetInt("coins")));
        }

        Assert.Equal(2, Play());
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(_folder.FilesSetAside)));
        AssertPlainErrors(1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3 * PageBytes)]
    public void The_log_of_a_killed_app_is_set_aside_with_its_damaged_save(int garbageBytes)
    {
        byte[] log;
        using (var store = _folder.Open())
        {
            Save(store, 1);
            // SQLite deletes the log when the last connection closes, so it has to be copied while
            // the store is open.
            File.Copy(_folder.SavePath + "-wal", _folder.Data["kept"]);
            log = File.ReadAllBytes(_folder.Data["kept"]);
        }

        var garbage = new string('x', garbageBytes);
        File.WriteAllText(_folder.SavePath, garbage);
        // If it stayed under this name, SQLite would take the log for that of the restored save.
        File.WriteAllBytes(_folder.SavePath + "-wal", log);

        Play();

        var aside = Assert.Single(_folder.FilesSetAside);
        Assert.Equal(garbage, File.ReadAllText(aside));
        Assert.Equal(log, File.ReadAllBytes(aside + "-wal"));
    }

    [Fact]
    public void With_the_backup_damaged_too_a_new_save_begins_and_nothing_set_aside_is_ever_overwritten()
    {
        foreach (var round in new[] { "first", "second" })
        {
            File.WriteAllText(_folder.SavePath, $"{round} save");
            File.WriteAllText(_folder.Data[SaveStore.BackupName], $"{round} backup");
            // The good save that ends the first round is overwritten in the second, so both find
            // nothing to restore. Their stores start at the same clock time, yet the names set
            // aside must differ.
            Assert.Null(Play(save: 1));
        }

        Assert.Equal(
            ["first backup", "second backup", "first save", "second save"],
            _folder.FilesSetAside.Select(File.ReadAllText));
        AssertPlainErrors(4);
    }

    [Fact]
    public void A_recovery_that_was_killed_after_setting_the_save_aside_is_finished_at_the_next_start()
    {
        Play(save: 1);
        // The second start is needed to make a backup that holds the coins.
        Play();
        File.Delete(_folder.SavePath);

        Assert.Equal(1, Play());
        AssertPlainErrors(1);
    }

    /// <summary>
    /// The values are SQL expressions, put into the statements as they stand. A JSON null is
    /// well-formed but must count as unreadable too.
    /// </summary>
    [Theory]
    [InlineData("'{\"Coins\":'")]
    [InlineData("'{\"Coins\":\"many\"}'")]
    [InlineData("'[1]'")]
    [InlineData("'null'")]
    [InlineData("''")]
    [InlineData("CAST(x'ff00fe' AS TEXT)")]
    public void An_unreadable_record_is_set_aside_and_restored_even_after_starts_that_never_loaded_it(string json)
    {
        Play(save: 1);
        Play(save: 2);
        _folder.Sql($"UPDATE records SET json = {json}");
        // These starts must not let the unreadable record replace the good one in the backup.
        _folder.Open().Dispose();
        _folder.Open().Dispose();

        Assert.Equal(1, Play());
        Assert.Equal(1, Play());
        Assert.Equal(1L, _folder.Sql($"SELECT count(*) FROM records WHERE key LIKE '%damaged%' AND json = {json}"));
        AssertPlainErrors(1);
    }

    [Fact]
    public void An_unreadable_record_with_no_good_copy_gives_way_to_none()
    {
        Play(save: 1);
        // The only start so far had nothing to back up, so no older coins exist.
        _folder.Sql("UPDATE records SET json = NULL");

        Assert.Null(Play());
        Assert.Null(Play(save: 2));
        Assert.Equal(2, Play());
        AssertPlainErrors(1);
    }

    [Fact]
    public void A_locked_save_is_refused_and_not_taken_for_a_damaged_one()
    {
        Play(save: 1);
        // BeginTransaction takes the write lock at once, though nothing is written.
        using (var other = _folder.Connect())
        using (other.BeginTransaction())
        {
            Assert.Contains("in use by another program", Assert.Throws<StorageException>(_folder.Open).Message);
        }

        Assert.Equal(1, Play());
        Assert.Empty(_folder.FilesSetAside);
    }

    [Fact]
    public void Saves_that_fail_are_reported_once_lose_nothing_and_catch_up_when_the_disk_takes_them_again()
    {
        Play(save: 1);
        using (var store = _folder.Open())
        {
            _folder.Sql("CREATE TRIGGER refuse BEFORE INSERT ON records BEGIN SELECT RAISE(ROLLBACK, 'full'); END");
            Save(store, 2);
            Save(store, 3);
            Assert.Equal("""{"Coins":1}""", _folder.Sql("SELECT json FROM records"));

            _folder.Sql("DROP TRIGGER refuse");
            // No record is saved again after the trigger is gone. This change, or the close, has
            // to bring along the newest value, 3.
            store.Preferences.SetString("anything", "else");
        }

        Assert.Equal(3, Play());
        AssertPlainErrors(1);
    }

    [Fact]
    public void A_disk_with_no_room_beside_the_save_for_the_index_of_its_log_still_opens_it_and_saves()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The full disk is Linux's /dev/full.");
        Play(save: 1);
        // In WAL mode SQLite keeps the index of its log in the -shm file; through this link,
        // writes to it fail for want of space.
        File.CreateSymbolicLink(_folder.SavePath + "-shm", "/dev/full");

        Assert.Equal(1, Play(save: 2));
        File.Delete(_folder.SavePath + "-shm");
        Assert.Equal(2, Play());
        Assert.Empty(_folder.Log);
    }

    [Fact]
    public void A_backup_that_cannot_be_written_leaves_no_draft_to_take_up_the_room_the_save_needs()
    {
        Play(save: 1);
        File.Delete(_folder.Data[SaveStore.BackupName]);
        // A folder under the backup's name makes the backup fail at both of the next starts, hence
        // two errors.
        Directory.CreateDirectory(_folder.Data[SaveStore.BackupName]);

        Assert.Equal(1, Play(save: 2));
        Assert.Equal(2, Play());
        Assert.Empty(Directory.GetFiles(_folder.Data.Path, "*.new"));
        AssertPlainErrors(2);
    }

    [Fact]
    public void Preferences_reach_the_file_beside_the_caller_in_the_order_set_and_a_refused_one_catches_up()
    {
        using (var store = _folder.Open())
        {
            for (var count = 0; count <= 300; count++)
            {
                store.Preferences.SetInt("count", count);
            }

            // A writer beside the caller fills the file, so it may lag behind. SQLite integers
            // arrive as long, hence 300L; an int would never be equal.
            Assert.True(SpinWait.SpinUntil(() => Equals(300L, Stored("count")), Patience));

            _folder.Sql("CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ROLLBACK, 'full'); END");
            store.Preferences.SetInt("count", 301);
            // The writer's failure is reported at the next change.
            var tries = 0;
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    store.Preferences.SetInt("tries", ++tries);
                    return _folder.Log.Count > 0;
                },
                Patience));
            Assert.Equal(300L, Stored("count"));
            _folder.Sql("DROP TRIGGER refuse");
        }

        // Closing the store has written the refused 301, and the repeated failures count as one
        // error.
        Assert.Equal(301L, Stored("count"));
        AssertPlainErrors(1);
    }

    public void Dispose() => _folder.Dispose();

    private object? Stored(string key) => _folder.Sql($"SELECT value FROM prefs WHERE key = '{key}'");

    private static int? Coins(SaveStore store) => store.Load("purse", PurseJson.Default.Purse)?.Coins;

    /// <summary>
    /// Record and preference get the same number, so a test can see that both were restored from
    /// the same moment.
    /// </summary>
    private static void Save(SaveStore store, int coins)
    {
        store.Save("purse", new Purse(coins), PurseJson.Default.Purse);
        store.Preferences.SetInt("coins", coins);
    }

    /// <summary>One run of an app. Gives the coins that it found.</summary>
    private int? Play(int? save = null)
    {
        using var store = _folder.Open();
        // Read before saving, so Play(save: 2) returns what the run before left.
        var found = Coins(store);
        if (save is { } coins)
        {
            Save(store, coins);
        }

        return found;
    }

    /// <summary>
    /// Each entry has to be an error without an exception, and the count covers every store opened
    /// on the folder.
    /// </summary>
    private void AssertPlainErrors(int count) => Assert.Equal(
        Enumerable.Repeat((LogLevel.Error, (Exception?)null), count),
        _folder.Log.Select(entry => (entry.Level, entry.Exception)));

    private sealed record Purse(int Coins);

    [JsonSerializable(typeof(Purse))]
    private sealed partial class PurseJson : JsonSerializerContext;
}
