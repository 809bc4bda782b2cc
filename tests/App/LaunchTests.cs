/*
 * Checks what the command line and the settings file accept before the app opens, and how errors
 * are written down. The command-line tests hand CommandLine.Run a callback in place of the real
 * launch, so no window is needed. The settings tests go through Load, which writes the JSON to a
 * temporary file and reads it back with AppSettings.Load. The last test floods an ErrorLog and
 * measures what it leaves behind.
 */
using Plumfeld.App.Launch;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.App;

public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_options_reach_the_launch()
    {
        // Stays null if the callback is never called, so the comparison at the end covers that
        // case too.
        LaunchOptions? given = null;

        CommandLine.Run(["--window", "1280x800", "--data", "here", "--settings", "s.json", "--debug-panel"], options =>
        {
            given = options;
            return 0;
        });

        Assert.Equal(new LaunchOptions("here", new SKSizeI(1280, 800), "s.json", DebugPanel: true), given);
    }

    /// <summary>
    /// A window needs two numbers, both above zero and within a limit. An option that takes a value
    /// must have one, and an unknown option is refused instead of skipped.
    /// </summary>
    [Theory]
    [InlineData("--window 1280")]
    [InlineData("--window 0x0")]
    [InlineData("--window 99999x800")]
    [InlineData("--window")]
    [InlineData("--fullscreen")]
    public void A_bad_option_launches_nothing(string line) =>
        Assert.Equal(CommandLine.BadUsage, CommandLine.Run(line.Split(' '), _ => 0));

    [Theory]
    [InlineData("", null)]
    [InlineData("https://example.org/content", "https://example.org/content")]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("http://localhost/", "http://localhost/")]
    public void An_address_is_https_or_on_this_computer(string text, string? address) =>
        Assert.Equal(address, Load($$"""{ "Services": { "Content": "{{text}}" } }""").Content?.AbsoluteUri);

    [Fact]
    public void The_maker_services_ship_with_their_key_no_address_and_two_seconds_for_a_lookup()
    {
        var shipped = Load("{}").Services;
        // Timeout is a number of seconds and may be a fraction, so 0.5 becomes half a second.
        var set = Load("""{ "Services": { "Collector": "https://c.example/", "Timeout": 0.5 } }""").Services;

        Assert.Equal((null, null, null, null), (shipped.Collector, shipped.Experiments, shipped.Geolocation, shipped.Status));
        Assert.Equal(TimeSpan.FromSeconds(2), shipped.Timeout);
        Assert.Equal("Kd4Fq9Lz2Wp7Tx3Hn8Vb5Rc1Ms6Yg0Je", shipped.MakerKey);
        Assert.Equal(("https://c.example/", TimeSpan.FromSeconds(0.5)), (set.Collector?.AbsoluteUri, set.Timeout));
    }

    /// <summary>
    /// Most rows carry the word "secret" in the value or text at fault, so a message that echoes
    /// its input is caught. They range from well-formed JSON with a bad value, such as a zero
    /// time-out or a repeated key, to text that is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "Services": { "Timeout": "0" } }""")]
    [InlineData("""{ "Services": { "Collector": "http://example.org/secret" } }""")]
    [InlineData("""{ "Services": { "Content": "http://example.org/secret" } }""")]
    [InlineData("""{ "Links": { "Terms": "file:///secret" } }""")]
    [InlineData("""{ "Voice": { "Address": { "Key": "secret" } } }""")]
    [InlineData("""{ "Voice": { "Key": secret } }""")]
    [InlineData("""{ "Voice": { "Key": "secret", "Key": "secret" } }""")]
    [InlineData("""["secret"]""")]
    [InlineData("")]
    public void Bad_settings_are_refused_in_one_line_that_quotes_no_value(string json)
    {
        var refusal = Assert.Throws<SettingsException>(() => Load(json));

        Assert.DoesNotMatch("secret|\n", refusal.Message);
    }

    [Fact]
    public void The_console_gets_no_stack_trace_and_the_log_file_stays_small()
    {
        var console = new StringWriter();
        var log = new ErrorLog(console) { File = _folder[ErrorLog.FileName] };
        // Thrown for real, because an exception has a stack trace only once it has been thrown.
        // The message of int.Parse quotes the 2000 characters, so 500 entries come to about a
        // million.
        var failure = Assert.ThrowsAny<Exception>(() => int.Parse(new string('x', 2000)));

        for (var i = 0; i < 500; i++)
        {
            log.Write("It broke.", failure);
        }

        // Distinct folds the repeats, so this says that the console got no other line, however
        // often this one was written.
        Assert.Equal(["plumfeld: It broke."], console.ToString().TrimEnd().Split(Environment.NewLine).Distinct());
        Assert.Contains("   at ", File.ReadAllText(log.File));
        // The whole folder is summed, so older log files count as well; the bound leaves room for
        // two full files and a little over.
        var bytes = Directory.GetFiles(_folder.Path).Sum(file => new FileInfo(file).Length);
        Assert.InRange(bytes, 1, 2.1 * ErrorLog.LargestFile);
    }

    private AppSettings Load(string json)
    {
        // Each call overwrites the same file, so a test can load several settings one after the
        // other.
        File.WriteAllText(_folder["settings.json"], json);
        return AppSettings.Load(_folder["settings.json"]);
    }
}
