using Plumfeld.Core.Progress;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby.Reader;

/// <summary>The words that the reader's tests are written in.</summary>
internal static class ReaderPlay
{
    extension(Playtest app)
    {
        public ProgressManager Progress => app.Get<ProgressManager>();

        /// <summary>The narrations heard so far: the fixture's books are read in the puppy's sounds.</summary>
        public string[] Narrations => [.. app.Heard.Where(id => id.StartsWith("puppy-"))];

        /// <summary>What the card shows: its title, if any, its text and its counter.</summary>
        public string Card => app.TextOf("Card");

        public void Turn(string arrow)
        {
            app.Tap(arrow);
            app.UntilPageRests();
        }
    }
}
