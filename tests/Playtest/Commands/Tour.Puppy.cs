using Plumfeld.Core.Widgets;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Puppy;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// The puppy alone on a bare floor: a strip for every clip with every prop, and a sheet of its skins.
public sealed partial class Tour
{
    private const float ClipFade = 0.25f;
    private const int ClipFrames = 15;
    private const int ClipColumns = 5;
    private const int Skins = 8;

    // The frame of a strip is the room that an action may take, so no clip can leave it unseen.
    private static readonly Rect ActingSpace = Rect.Between(new(-650, -110), new(650, 1000));

    /// <summary>Takes only the puppy's strips, for whoever works on its clips.</summary>
    public static void TakePuppy(string folder) => new Tour(folder, new PlaytestOptions()).Puppy();

    private void Puppy()
    {
        // The close-ups are the same in every window.
        if (_options.Window != PlaytestOptions.Wide)
        {
            return;
        }

        using var app = Playtest.FreshInstall(_options);
        var puppy = new PuppyStage().At(Anchor.Centre, 0, -ActingSpace.Centre.Y);
        puppy.Carpets.SleepTimerView = new TimerView { Opacity = 0 };
        app.Stage.Canvas.Add(new Box(SKColor.Parse("#CDEBE4")).Fill().With(puppy, puppy.Carpets.SleepTimerView));

        foreach (var clip in (string[])["idle1", "idle2", "idle3", "belly-start", "belly-loop", "belly-end", "chosen", "chosen-idle"])
        {
            Act(app, puppy, clip);
        }

        puppy.PlayStars("tap-stars");
        Act(app, puppy, "tap");
        Care(app, puppy);
        Sleep(app, puppy);
        SkinSheet(app, puppy);
    }

    private void Care(Playtest app, PuppyStage puppy)
    {
        foreach (var (index, clip) in ((int[])[0, 1, 2, 0, 1, 2]).Index())
        {
            puppy.Food.PlayFeedAnimation(clip, index, ClipFade);
            Act(app, puppy, $"eat{clip + 1}", $"-{index}");
        }

        foreach (var (index, clip) in ((int[])[0, 1, 2, 1]).Index())
        {
            puppy.Toys.PlayToyAnimation(new ToysCategoryData { Index = index, AnimationId = $"play{clip + 1}" }, ClipFade);
            Act(app, puppy, $"play{clip + 1}", $"-{index}");
        }

        foreach (var index in (int[])[0, 1, 2])
        {
            puppy.Toilet.PlayToiletAnimation(index, ClipFade);
            Act(app, puppy, "diaper", $"-{index}");
        }
    }

    private void Sleep(Playtest app, PuppyStage puppy)
    {
        var timer = puppy.Carpets.SleepTimerView!;
        timer.InitTimer(TimeSpan.FromHours(1), DateFormatView.HouseClear);
        puppy.Carpets.PlaySleepAnimation(0, ClipFade);
        Act(app, puppy, "sleep-start");
        puppy.Carpets.RestoreSleep(1);
        Act(app, puppy, "sleep-loop");
        puppy.Carpets.RestoreSleep(2);
        timer.InvokeCallback();
        Act(app, puppy, "sleep-end");
    }

    private void SkinSheet(Playtest app, PuppyStage puppy)
    {
        var frames = new List<SKImage>();
        foreach (var clip in (string[])["chosen-idle", "belly-loop"])
        {
            puppy.Figure.Play(clip);
            app.Wait(1);
            for (var skin = 0; skin < Skins; skin++)
            {
                var loading = app.Stage.Content.Load<SpriteAtlas>($"pet_skin_{skin}");
                app.Until(() => loading.IsCompleted, "a skin");
                puppy.Figure.Material = loading.GetAwaiter().GetResult();
                frames.Add(CloseUp(app, puppy));
            }
        }

        SaveSheet(frames, StripColumns, "puppy-skins");
    }

    private void Act(Playtest app, PuppyStage puppy, string clip, string prop = "")
    {
        var (start, seconds) = (app.Stage.Time.Now, puppy.Figure.Rig.SecondsOf(clip));
        var frames = new List<SKImage>();
        puppy.Figure.Play(clip, ClipFade);
        while (frames.Count < ClipFrames)
        {
            app.Until(() => app.Stage.Time.HasReached(start + seconds * (frames.Count + 1) / ClipFrames), "a frame");
            frames.Add(CloseUp(app, puppy));
        }

        SaveSheet(frames, ClipColumns, $"strip-puppy-{clip}{prop}");
    }

    private void SaveSheet(List<SKImage> frames, int columns, string name)
    {
        using var sheet = Pictures.Sheet(frames, columns, SheetCellWidth);
        sheet.SavePng(Path.Combine(_folder, $"{name}.png"));
        frames.ForEach(frame => frame.Dispose());
    }

    private static SKImage CloseUp(Playtest app, PuppyStage puppy)
    {
        var canvas = app.Stage.Canvas;
        var corner = canvas.ToPixels(puppy.ToWorld(ActingSpace.PointAt(Anchor.TopLeft)));
        var size = ActingSpace.Size * canvas.PixelsPerUnit;
        using var picture = app.Picture();
        return picture.Subset(SKRectI.Create((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y));
    }
}
