/*
 * Pairs a film's picture with its tune, and lists the content ids that the mediation plays in
 * turn.
 */
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Video;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>One of our own short films, loaded.</summary>
public sealed record Film(VideoClip Video, AudioClip Tune)
{
    public const string Book = "film-book";
    public const string Colouring = "film-colouring";
    public const string Game = "film-game";

    public static readonly IReadOnlyList<string> Ids = [Book, Colouring, Game];

    /// <summary>
    /// For film-book this gives music-film-book.
    /// </summary>
    public static string TuneOf(string id) => $"music-{id}";
}
