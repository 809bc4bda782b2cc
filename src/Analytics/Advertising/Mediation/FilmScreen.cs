using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Video;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>A film over the whole screen, with a progress ring and a close button. Only its tune is heard.</summary>
internal sealed class FilmScreen : Box
{
    private const float FadeSeconds = 0.3f;

    private readonly VideoPlayer _player;
    private readonly ProgressRing _ring;
    private bool _isClosed;

    public FilmScreen(Film film)
        : base(Theme.Ink)
    {
        // Callers lock the pointers for as long as a film runs.
        (Name, Opacity, CatchesTaps, IgnoresLock) = ("Film", 0, true, true);
        this.Fill().With(
            _player = new VideoPlayer(film.Video, film.Tune).Fill(),
            _ring = new ProgressRing().At(Anchor.BottomLeft, Theme.Margin, Theme.Margin + Theme.LipHeight),
            new RoundButton("CloseFilm", Icons.Close, Theme.Love, Theme.TouchSize) { Tapped = () => _isClosed = true }
                .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin));
    }

    /// <summary>Completes when the screen has faded away again.</summary>
    public async Task<AdOutcome> Play()
    {
        Stage.Mixer.Solo = _player.Sound;
        var outcome = await Watch();
        await Wait.Until(FadeOut);
        return outcome;
    }

    protected override void OnDestroyed() => Stage.Mixer.Solo = null;

    private async Task<AdOutcome> Watch()
    {
        var playing = _player.Play();
        while (!playing.IsCompleted)
        {
            if (_isClosed)
            {
                return AdOutcome.ClosedEarly;
            }

            Fade(_player.HasPicture ? 1 : 0);
            _ring.Progress = _player.Progress;
            await Wait.NextFrame();
        }

        try
        {
            await playing;
            _ring.Progress = 1;
            return AdOutcome.Watched;
        }
        catch (ContentException exception)
        {
            Log.Error(exception);
            return AdOutcome.NotDisplayed;
        }
    }

    private bool FadeOut()
    {
        Fade(-1);
        _player.Sound.Volume = Opacity;
        return Opacity == 0;
    }

    // No tween: those stand still while an interstitial holds the game's time.
    private void Fade(int direction) =>
        Opacity = Math.Clamp(Opacity + direction * Stage.Time.UnscaledDelta / FadeSeconds, 0, 1);
}
