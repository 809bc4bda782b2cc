using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Abc;

/// <summary>
/// The tracing screen: the level's place filling the window, its letters in the middle with the animal on the one
/// being traced, the back button at the top left, and the panel that ends a level.
/// </summary>
public sealed partial class AlphabetPaintingView : Node
{
    /// <summary>Between letters laid out side by side, as a word or a number.</summary>
    public const float LetterGap = 100;

    // Letters stand a little below the middle, clear of the back button, with room under them for a descender.
    private const float FieldHeight = -30;

    private readonly Node _cursorHome = new() { Name = "CursorHome" };
    private readonly Node _dotsHome = new() { Name = "Dots", Active = false };
    private readonly AudioSource _audioSource;
    private Lifetime? _clipWatch;

    public AlphabetPaintingView(TouchMoverUI cursor)
    {
        Cursor = cursor;
        _audioSource = new AudioSource(Stage.Mixer);
        this.Named("AbcGame").Fill().With(
            LevelBackgroundImage.Fill(),
            LettersPool.At(Anchor.Centre, 0, FieldHeight),
            LetterField.At(Anchor.Centre, 0, FieldHeight),
            _cursorHome.With(cursor),
            _dotsHome,
            BackButton,
            LevelFinishPopup);
        BuildFinishPanel();
        LevelCursorImage = cursor.Picture;
    }

    public event Action? OnBackClicked;

    public event Action? OnRestartClicked;

    public event Action? OnNextClicked;

    public event Action? OnMenuClicked;

    public event Action? AudioPlayFinishedEvent;

    public event Action? StartEvent;

    public Image LevelBackgroundImage { get; } = new() { Name = "Backdrop", Fit = ImageFit.Cover, IgnoresTaps = true };

    public Image LevelCursorImage { get; }

    public BackButton BackButton { get; } = new();

    public TouchMoverUI Cursor { get; }

    /// <summary>Where a letter or a word is traced; its origin is the middle of the screen.</summary>
    public Node LetterField { get; } = new() { Name = "LetterField" };

    /// <summary>Where letters wait, and where the digits of a number stand side by side to be traced.</summary>
    public Row LettersPool { get; } = new(LetterGap) { Name = "LettersPool" };

    /// <summary>Where the dots of the scene wait between letters.</summary>
    public Node DotsHome => _dotsHome;

    public bool IsAudioPlaying => _audioSource.IsPlaying;

    public AudioClip? Clip => _audioSource.Clip;

    public LetterView InstantiateLetter(DotsViewPool dots)
    {
        var letter = new LetterView(dots) { Active = false };
        LettersPool.Add(letter);
        return letter;
    }

    /// <summary>Takes the animal back off the letters, out of sight.</summary>
    public void ParkCursor()
    {
        _cursorHome.Add(Cursor);
        (Cursor.LocalPosition, Cursor.Active) = (Vector2.Zero, false);
    }

    public void SetAudio(AudioClip? clip) => (_audioSource.Clip, _audioSource.Loops) = (clip, false);

    /// <summary>Starts the level's clip, or stops it if it is still playing.</summary>
    public void PlayAudio(bool checkAudioPlaying)
    {
        if (checkAudioPlaying && _audioSource.IsPlaying)
        {
            return;
        }

        if (_audioSource.IsPlaying)
        {
            _audioSource.Stop();
            _clipWatch?.End();
            return;
        }

        if (_audioSource.Clip is null)
        {
            return;
        }

        _audioSource.Play();
        _clipWatch?.End();
        var watch = _clipWatch = Lifetime.Begin();
        watch.Run(async () =>
        {
            await Wait.Until(() => !_audioSource.IsPlaying);
            OnAudioPlayFinishedEvent();
        });
    }

    public void OnAudioPlayFinishedEvent() => AudioPlayFinishedEvent?.Invoke();

    protected override void OnStart()
    {
        BackButton.Tapped = () => OnBackClicked?.Invoke();
        RestartButton.Tapped = () => OnRestartClicked?.Invoke();
        NextButton.Tapped = () => OnNextClicked?.Invoke();
        MenuButton.Tapped = () => OnMenuClicked?.Invoke();
        StartEvent?.Invoke();
    }

    protected override void OnDestroyed() => _audioSource.Stop();
}
