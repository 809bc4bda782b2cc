/*
 * Checks that a claim creates the data folder, keeps a second claim out until it is disposed, and
 * fails with a StorageException that names a path it cannot create.
 */
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Core.Storage;

public sealed class DataFolderTests
{
    [Fact]
    public void A_second_app_is_turned_away_until_the_first_has_ended()
    {
        using var temp = new TempFolder();
        var path = temp["not/there/yet"];

        using (DataFolder.Claim(path))
        {
            Assert.Contains("already running", Assert.Throws<StorageException>(() => DataFolder.Claim(path)).Message);
        }

        DataFolder.Claim(path).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_in_the_refusal()
    {
        using var temp = new TempFolder();
        // A file stands where a parent folder is needed, so creating the path must fail.
        File.WriteAllText(temp["file"], "");

        var refusal = Assert.Throws<StorageException>(() => DataFolder.Claim(temp["file/data"]));

        Assert.Equal($"Plumfeld cannot write to its data folder \"{temp["file/data"]}\".", refusal.Message);
    }
}
