/*
 * Names the reader's pictures and its page turn sound in one place, so that the popup, the
 * narration button and the page turn ask for content by a shared constant instead of a repeated
 * string.
 */
namespace Plumfeld.Lobby.Reader;

/// <summary>The ids of the reader's own pictures and sounds.</summary>
public static class ReaderArt
{
    public const string DayBackdrop = "reader-day";
    public const string NightBackdrop = "reader-night";
    public const string WellDone = "reader-well-done";

    public const string Home = "reader-home";
    public const string Backward = "reader-backward";
    public const string Forward = "reader-forward";
    public const string Listen = "reader-listen";
    public const string Hush = "reader-hush";
    public const string Slideshow = "reader-slideshow";
    public const string Heart = "reader-heart";

    public const string PageTurnSound = "sfx-page-turn";
}
