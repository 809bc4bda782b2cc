using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

/// <summary>Takes a picture of every screen and popup, in one window size, and a contact sheet of them all.</summary>
public sealed partial class Tour
{
    private const int SheetColumns = 5;
    private const int SheetCellWidth = 480;
    private const int StripColumns = 4;

    private readonly string _folder;
    private readonly PlaytestOptions _options;
    private readonly List<SKImage> _shots = [];

    private Tour(string folder, PlaytestOptions options) => (_folder, _options) = (folder, options);

    /// <param name="readerOnly">Only the reader's screens, for whoever draws or writes the books.</param>
    /// <param name="colouringOnly">Only the colouring game's screens, for whoever draws its pictures.</param>
    /// <param name="lettersOnly">Only the letter game's screens.</param>
    /// <param name="wordsOnly">Only the word game's screens.</param>
    /// <param name="hiddenOnly">Only the seek game's screens.</param>
    /// <param name="cameraOnly">Only the camera view's screens.</param>
    /// <param name="window">One size of window alone, in place of the two usual ones.</param>
    public static void Take(
        string folder,
        string language,
        bool readerOnly = false,
        bool colouringOnly = false,
        bool lettersOnly = false,
        bool wordsOnly = false,
        bool hiddenOnly = false,
        bool cameraOnly = false,
        SKSizeI? window = null)
    {
        foreach (var size in window is { } one ? [one] : (SKSizeI[])[PlaytestOptions.Wide, PlaytestOptions.Square])
        {
            var name = $"{size.Width}x{size.Height}";
            var options = new PlaytestOptions { Window = size, SystemLanguage = language };
            var tour = new Tour(Path.Combine(folder, name), options);
            (readerOnly ? (Action)tour.Reader
                : colouringOnly ? tour.Colouring
                : hiddenOnly ? tour.Hidden
                : cameraOnly ? tour.CameraView
                : wordsOnly ? tour.WordGames
                : lettersOnly ? tour.LettersAndTracing
                : tour.VisitAll)();
            Pictures.Sheet(tour._shots, SheetColumns, SheetCellWidth).SavePng(Path.Combine(folder, $"sheet-{name}.png"));
        }
    }

    private void LettersAndTracing()
    {
        LetterRows();
        Tracing();
    }

    private void Shot(Playtest app, string name)
    {
        _shots.Add(app.Picture());
        _shots[^1].SavePng(Path.Combine(_folder, $"{_shots.Count:00}-{name}.png"));
    }

    /// <summary>Frames of a motion, side by side.</summary>
    private void Strip(Playtest app, string name, float seconds, int frames = 8)
    {
        var strip = new List<SKImage>();
        while (strip.Count < frames)
        {
            app.Wait(seconds / frames);
            strip.Add(app.Picture());
        }

        Pictures.Sheet(strip, StripColumns, SheetCellWidth).SavePng(Path.Combine(_folder, $"strip-{name}.png"));
        strip.ForEach(frame => frame.Dispose());
    }
}
