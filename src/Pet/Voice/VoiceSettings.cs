using Plumfeld.Engine.Hosting;

namespace Plumfeld.Pet.Voice;

/// <summary>Where the puppy's ears and voice are served. Without an address the puppy does not talk.</summary>
/// <remarks>A class, not a record, so that the key never shows in a printed value.</remarks>
public sealed class VoiceSettings(Uri? address, string key)
{
    /// <summary>How long one request may take before the turn is given up.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    public Uri? Address => address;

    /// <summary>The bearer key. A local service may need none.</summary>
    public string Key => key;

    /// <summary>What the requests carry after "Bearer": the key, or for a service that needs none a placeholder.</summary>
    public string BearerKey => BearerOf(key);

    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    public bool IsEnabled => address is not null;

    /// <summary>The text that stands in for an empty key, since a bearer header must hold one.</summary>
    public const string NoKey = "none";

    public static string BearerOf(string key) => key is { Length: > 0 } ? key : NoKey;

    /// <summary>A path below the address, which may itself have one.</summary>
    public Uri Below(string path) => new((address ?? throw new InvalidOperationException("No voice address is set."))
        .AbsoluteUri.TrimEnd('/') + path);

    public HttpClient NewHttpClient() => new(ServiceHandler.For(address))
    {
        Timeout = Timeout,
    };
}
