using Microsoft.Extensions.Configuration;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Advertising;
using Plumfeld.Pet.Voice;

namespace Plumfeld.App.Launch;

/// <summary>The shipped settings, overridden by a file and then by variables such as PLUMFELD_Services__Content.</summary>
/// <remarks>An address that is left empty is null, and means that no request is made.</remarks>
public sealed class AppSettings(IConfiguration values)
{
    private const string VariablePrefix = "PLUMFELD_";

    public Uri? Collector { get; } = Address(values, "Services:Collector");
    public Uri? Experiments { get; } = Address(values, "Services:Experiments");
    public Uri? Geolocation { get; } = Address(values, "Services:Geolocation");
    public Uri? Status { get; } = Address(values, "Services:Status");
    public Uri? Content { get; } = Address(values, "Services:Content");

    /// <summary>The maker's services, each GET's time limit in seconds under Services:Timeout, and the keys.</summary>
    public ServiceSettings Services { get; } = new()
    {
        Collector = Address(values, "Services:Collector"),
        Experiments = Address(values, "Services:Experiments"),
        Geolocation = Address(values, "Services:Geolocation"),
        Status = Address(values, "Services:Status"),
        Timeout = Seconds(values, "Services:Timeout", ServiceSettings.DefaultTimeout),
        MakerKey = values["Maker:Key"] ?? "",
        AttributionKey = values["Attribution:Key"] ?? "",
        AttributionAppId = values["Attribution:AppId"] ?? "",
    };

    /// <summary>The voice service, with the time limit of its requests in seconds under Voice:Timeout.</summary>
    public VoiceSettings Voice { get; } = new(Address(values, "Voice:Address"), values["Voice:Key"] ?? "")
    {
        Timeout = Seconds(values, "Voice:Timeout", VoiceSettings.DefaultTimeout),
    };

    /// <summary>A folder of pictures to play as the camera, or none for the computer's own.</summary>
    public string? CameraSource { get; } = values["Camera:Source"] is { Length: > 0 } folder ? folder : null;

    public AdSettings Advertising { get; } = new()
    {
        Key = values["Advertising:Key"] ?? "",
        InterstitialUnit = values["Advertising:InterstitialUnit"] ?? "",
        RewardedUnit = values["Advertising:RewardedUnit"] ?? "",
        BannerUnit = values["Advertising:BannerUnit"] ?? "",
    };

    /// <summary>Without one, the page that ships with the app opens.</summary>
    public Uri? TermsLink { get; } = Address(values, "Links:Terms");

    /// <inheritdoc cref="TermsLink"/>
    public Uri? PrivacyLink { get; } = Address(values, "Links:Privacy");

    /// <exception cref="SettingsException">A file is missing or malformed, or an address is not allowed.</exception>
    public static AppSettings Load(string? file)
    {
        var settings = new ConfigurationManager();
        AddFile(settings, Path.Combine(AppContext.BaseDirectory, "settings.json"));
        if (file is not null)
        {
            AddFile(settings, file);
        }

        settings.AddEnvironmentVariables(VariablePrefix);
        return new AppSettings(settings);
    }

    private static void AddFile(ConfigurationManager settings, string file)
    {
        try
        {
            using var json = File.OpenRead(file);
            settings.AddInMemoryCollection(new ConfigurationBuilder().AddJsonStream(json).Build().AsEnumerable());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException($"The settings file \"{file}\" is missing or cannot be read.");
        }
        catch (Exception exception) when (exception is FormatException or System.Text.Json.JsonException)
        {
            // The parser's own message may quote the file, and with it a key.
            var line = exception is System.Text.Json.JsonException { LineNumber: { } index } ? $" (line {index + 1})" : "";
            throw new SettingsException($"The settings file \"{file}\" is not a valid JSON object{line}.");
        }
    }

    private static TimeSpan Seconds(IConfiguration values, string key, TimeSpan standard) =>
        values[key] is not { } setting || string.IsNullOrWhiteSpace(setting) ? standard
        : double.TryParse(setting, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? TimeSpan.FromSeconds(seconds)
            : throw new SettingsException($"The setting {key} must be a number of seconds above 0.");

    private static Uri? Address(IConfiguration values, string key)
    {
        var setting = values.GetSection(key);
        if (string.IsNullOrWhiteSpace(setting.Value) && !setting.GetChildren().Any())
        {
            return null;
        }

        return Uri.TryCreate(setting.Value, UriKind.Absolute, out var address)
            && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
                ? address
                : throw new SettingsException($"The setting {key} must be an https address, or http on this computer.");
    }
}
