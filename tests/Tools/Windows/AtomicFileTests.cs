/*
 * Checks that data files are written only when their content changes, and then whole or not at
 * all. The tests work in a temporary folder, through DataFolder for JSON records and through
 * AtomicFile.Write for plain bytes; both ways of saving return whether a write took place.
 * Timestamps and folder listings show what a return value cannot: a needless write or a leftover
 * draft.
 */
using Plumfeld.Data;
using Plumfeld.Data.Hidden;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tests.Tools.Windows;

public sealed class AtomicFileTests : IDisposable
{
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Reading_and_saving_the_shipped_data_unchanged_touches_no_file()
    {
        var data = new DataFolder(_folder.Path);
        Directory.CreateDirectory(_folder["data"]);
        foreach (var id in new[] { "letters", "hidden-levels" })
        {
            File.Copy(Path.Combine(Repository.Root, "content", "data", $"{id}.json"), data.FileOf(id));
            // The old time is set after the copy, so any later write would show as a newer one.
            File.SetLastWriteTimeUtc(data.FileOf(id), LongAgo);
        }

        var letters = data.Read("letters", DataJson.Default.AllLettersData)!;
        var hidden = data.Read("hidden-levels", HiddenJson.Default.HiddenLevelsData)!;

        // False needs the JSON made from the record to match the shipped file exactly, layout
        // included.
        Assert.False(data.Save("letters", letters, DataJson.Default.AllLettersData));
        Assert.False(data.Save("hidden-levels", hidden, HiddenJson.Default.HiddenLevelsData));
        Assert.All(Directory.GetFiles(_folder["data"]), file => Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(file)));
    }

    [Fact]
    public void A_change_replaces_the_file_whole_and_leaves_no_draft_beside_it()
    {
        var file = _folder["data/notes.txt"];

        // The first text is the longer one, so writing over it in place without cutting it short
        // would leave its tail behind.
        Assert.True(AtomicFile.Write(file, "first, and longer"u8));
        Assert.True(AtomicFile.Write(file, "second"u8));
        Assert.False(AtomicFile.Write(file, "second"u8));

        Assert.Equal("second", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFiles(_folder["data"]));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_folder_as_it_was()
    {
        var taken = _folder["data/notes.txt"];
        // A folder now has the file's own name, so no file can be put there.
        Directory.CreateDirectory(taken);
        _folder.Write("data/other.txt", "kept");

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(taken, "text"u8));

        // GetFiles does not list folders, so the taken name is not expected here, while a leftover
        // draft would show.
        Assert.Equal([_folder["data/other.txt"]], Directory.GetFiles(_folder["data"]));
        Assert.Equal("kept", File.ReadAllText(_folder["data/other.txt"]));
    }

    [Fact]
    public void A_record_that_is_not_there_reads_as_none_and_one_that_is_broken_names_its_file()
    {
        var data = new DataFolder(_folder.Path);
        Assert.Null(data.Read("letters", DataJson.Default.AllLettersData));

        _folder.Write("data/letters.json", "{ \"letters\": [");
        var error = Assert.Throws<ToolException>(() => data.Read("letters", DataJson.Default.AllLettersData));
        Assert.Contains(data.FileOf("letters"), error.Message);
    }
}
