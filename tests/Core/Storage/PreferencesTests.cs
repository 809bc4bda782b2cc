/*
 * Checks how preferences are stored by type and read back through the static wrapper. Its calls
 * reach the store of the running stage, so the constructor starts one before each test. Restart
 * swaps the stage over the same folder, which shows what was really written.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Storage;
using static Plumfeld.Core.Storage.PlayerPrefsWrapper;

namespace Plumfeld.Tests.Core.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private TestStage _app;

    public PreferencesTests() => _app = Start();

    [Fact]
    public void Values_keep_their_type_across_a_restart_and_read_as_the_default_under_another()
    {
        SetString("text", "1");
        SetInt("int", 1);
        SetFloat("float", 1);
        SetFloat("nan", float.NaN);
        SetDateTime("date", TestStage.Noon);
        Restart();

        // SQLite stores NaN as NULL, so it reads as the default 0.
        Assert.Equal(("1", 1, 1f, 0f), (GetString("text"), GetInt("int"), GetFloat("float"), GetFloat("nan")));
        Assert.Equal(("none", 0f), (GetString("int", "none"), GetFloat("int")));
        Assert.Equal((9, 9), (GetInt("text", 9), GetInt("float", 9)));
        Assert.Equal((TestStage.Noon, DateTimeKind.Utc), (GetDateTime("date"), GetDateTime("date").Kind));

        Clear();
        Restart();
        Assert.False(Exists("text"));
    }

    [Fact]
    public void A_flag_is_true_only_as_the_text_1()
    {
        Assert.False(PlayerPrefsManager.GdprAccepted);
        PlayerPrefsManager.GdprAccepted = true;
        SetString("word", "true");
        Restart();

        Assert.Equal("1", _folder.Sql("SELECT value FROM prefs WHERE key = 'gdpr_accepted'"));
        Assert.True(PlayerPrefsManager.GdprAccepted);
        // The default applies only to a missing key; the word true reads as false even with a
        // default of true.
        Assert.Equal((true, false), (GetBool("missing", defaultValue: true), GetBool("word", defaultValue: true)));
    }

    [Fact]
    public void Lists_are_kept_as_one_text()
    {
        SetStringList("words", ["a", "", "b\nc"]);
        SetStringList("words", null);
        SetBoolList("flags", [true, false]);
        SetString("odd", "1x0");

        // Each string is followed by a newline and reading drops empty lines, so an item with a
        // newline in it comes back as two. Setting null changed nothing. Among the flags, x reads
        // as true.
        Assert.Equal(("a\n\nb\nc\n", "10"), (GetString("words"), GetString("flags")));
        Assert.Equal(["a", "b", "c"], GetStringList("words"));
        Assert.Equal([true, true, false], GetBoolList("odd"));
    }

    /// <summary>
    /// The lower half of uint.MaxValue reads as -1 when taken as an int. Joining must treat that
    /// half as unsigned, or its sign would spill into the upper one.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -1)]
    [InlineData(uint.MaxValue, -1, 0)]
    [InlineData(long.MinValue + 5, 5, int.MinValue)]
    public void A_long_number_is_kept_in_two_halves(long value, int low, int high)
    {
        SetInt64("n", value);

        Assert.Equal((low, high), (GetInt("n_lowBits"), GetInt("n_highBits")));
        Assert.Equal((value, value), (GetInt64("n"), GetInt64("missing", value)));
    }

    public void Dispose()
    {
        _app.Dispose();
        _folder.Dispose();
    }

    private TestStage Start() => new(services => services.AddSingleton(_ => _folder.Open()));

    private void Restart()
    {
        // The old store is closed first, which also writes the changes still waiting.
        _app.Dispose();
        _app = Start();
    }
}
