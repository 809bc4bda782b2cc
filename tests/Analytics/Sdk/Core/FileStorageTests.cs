/*
 * Tests the storage that keeps each value in a file of its own, as one binary string record. The
 * conversion to and from bytes is tested alone; GetValue and SetValue run inside an SdkRun on a
 * temporary folder. A value still in the preferences is moved into its file when it is read, and
 * must survive if that write fails.
 */
using Plumfeld.Analytics.Sdk.Core.Utils;
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Analytics.Sdk.Core;

public sealed class FileStorageTests : IDisposable
{
    private const string Identifier = "0f8fad5b-d9cb-469f-a165-70867728950e";
    private const string Key = "DP_IDS/IDFM";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_identifier_is_written_as_one_string_record_of_sixty_bytes()
    {
        var bytes = FileStorage.ToByteArray(Identifier);

        // 23 bytes before the text, 36 of text and one at the end make 60. In the hex below, 24 is
        // that length of 36 and the final 30 is the identifier's first character, '0'.
        Assert.Equal(60, bytes.Length);
        Assert.Equal("0001000000FFFFFFFF010000000000000006010000002430", Convert.ToHexString(bytes[..24]));
        Assert.Equal(0x0B, bytes[^1]);
        Assert.Equal(Identifier, FileStorage.FromByteArray(bytes));
    }

    [Fact]
    public void A_long_text_takes_two_bytes_of_length_and_reads_back()
    {
        var text = new string('ü', 100);

        var bytes = FileStorage.ToByteArray(text);

        // 100 times 'ü' is 200 bytes in UTF-8. The length is stored seven bits at a time, lowest
        // first: 200 = 128 + 72 gives 0x48 with the continuation bit, 0xC8, and then 0x01.
        Assert.Equal([0xC8, 0x01], bytes[22..24]);
        Assert.Equal(text, FileStorage.FromByteArray(bytes));
        // No bytes at all read as no value, whereas the damaged records below throw.
        Assert.Null(FileStorage.FromByteArray([]));
    }

    // Cut short, without its end record, with a byte too many, and with another kind of record.
    [Theory]
    [InlineData(30)]
    [InlineData(59)]
    [InlineData(61)]
    [InlineData(-1)]
    public void Bytes_that_are_not_one_string_record_do_not_read(int length)
    {
        var bytes = FileStorage.ToByteArray(Identifier);
        // The row with -1 keeps all 60 bytes and only changes the one at index 17, the kind of
        // record. The other rows give the length of the result.
        var damaged = length switch
        {
            -1 => [.. bytes[..17], 0x07, .. bytes[18..]],
            > 60 => [.. bytes, 0x0B],
            _ => bytes[..length],
        };

        Assert.Throws<InvalidDataException>(() => FileStorage.FromByteArray(damaged));
    }

    [Fact]
    public void An_identifier_left_in_the_preferences_moves_into_its_file()
    {
        using var run = new SdkRun(_folder.Path);
        // This miss must not be remembered, or the value put into the preferences next would not
        // be found.
        Assert.Null(FileStorage.GetValue(Key));
        PlayerPrefsWrapper.SetString("@VENDRAL_SDK/DP_IDS/IDFM", Identifier);

        Assert.Equal(Identifier, FileStorage.GetValue(Key));

        Assert.False(PlayerPrefsWrapper.Exists("@VENDRAL_SDK/DP_IDS/IDFM"));
        Assert.Equal(60, new FileInfo(_folder["@VENDRAL_SDK/DP_IDS/IDFM"]).Length);
        // The preference is gone by now, so this answer comes from the file.
        Assert.Equal(Identifier, FileStorage.GetValue(Key));
    }

    [Fact]
    public void A_value_is_replaced_whole_and_leaves_no_temporary_file()
    {
        using var run = new SdkRun(_folder.Path);

        FileStorage.SetValue(Key, "first");
        FileStorage.SetValue(Key, Identifier);

        Assert.Equal(Identifier, FileStorage.GetValue(Key));
        Assert.Equal(["IDFM"], Directory.GetFiles(_folder["@VENDRAL_SDK/DP_IDS"]).Select(Path.GetFileName));
    }

    [Fact]
    public void An_identifier_left_in_the_preferences_stays_there_while_the_disk_is_full_and_no_part_file_remains()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The full disk is Linux's /dev/full.");
        using var run = new SdkRun(_folder.Path);
        Directory.CreateDirectory(_folder["@VENDRAL_SDK/DP_IDS"]);
        // The link takes the name of the temporary file that the storage writes first, so its
        // bytes go to a device that reports a full disk.
        File.CreateSymbolicLink(_folder["@VENDRAL_SDK/DP_IDS/IDFM.new"], "/dev/full");
        PlayerPrefsWrapper.SetString("@VENDRAL_SDK/DP_IDS/IDFM", Identifier);

        Assert.Equal(Identifier, FileStorage.GetValue(Key));

        Assert.True(PlayerPrefsWrapper.Exists("@VENDRAL_SDK/DP_IDS/IDFM"));
        // The link itself must be gone as well: it would make the next attempt fail in the same
        // way.
        Assert.Empty(Directory.GetFileSystemEntries(_folder["@VENDRAL_SDK/DP_IDS"]));
        // With the link out of the way this read completes the move, and only then does the
        // preference go.
        Assert.Equal(Identifier, FileStorage.GetValue(Key));
        Assert.False(PlayerPrefsWrapper.Exists("@VENDRAL_SDK/DP_IDS/IDFM"));
    }
}
