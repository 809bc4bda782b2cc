using Microsoft.Extensions.DependencyInjection;
using SkiaSharp;

namespace Plumfeld.Playtesting;

/// <summary>The computer that a playtest pretends to be.</summary>
public sealed record PlaytestOptions
{
    public static readonly SKSizeI Wide = new(1920, 1080);
    public static readonly SKSizeI Square = new(1024, 768);

    /// <summary>Without one, the app gets a new folder that goes with the playtest.</summary>
    public string? DataFolder { get; init; }

    public SKSizeI Window { get; init; } = Wide;

    public int Seed { get; init; } = 1;

    public DateTime UtcNow { get; init; } = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public string? SettingsFile { get; init; }

    public string SystemLanguage { get; init; } = "en";

    public bool DebugPanel { get; init; }

    /// <summary>The scene that the launch asks for after consent, in the place of the pet's.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Replaces bindings of the app.</summary>
    public Action<IServiceCollection>? Rebind { get; init; }
}
