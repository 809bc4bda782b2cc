/*
 * Films the puppy by itself, without the room's scene around it. Puppy sets a PuppyStage on a
 * plain box and hands each clip to Act, which plays it, gathers close-ups and saves them as one
 * sheet. Care and Sleep put the matching prop in place before they call Act, and SkinSheet holds a
 * few poses and repaints them in every skin. All of them share one app and one puppy, so whatever
 * a step leaves on the puppy is still there for the next.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data;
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
    /// <summary>
    /// Fifteen frames in five columns make three rows to a sheet.
    /// </summary>
    private const int ClipFrames = 15;
    private const int ClipColumns = 5;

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
        // The offset cancels the acting space's own centre, so that the space, and not the puppy's
        // origin, sits in the middle of the canvas.
        var puppy = new PuppyStage().At(Anchor.Centre, 0, -PuppyStage.ActingSpace.Centre.Y);
        // Sleep sets and fires this timer, so the carpets need one; at zero opacity it stays out
        // of the close-ups.
        puppy.Carpets.SleepTimerView = new TimerView { Opacity = 0 };
        app.Stage.Canvas.Add(new Box(SKColor.Parse("#CDEBE4")).Fill().With(puppy, puppy.Carpets.SleepTimerView));

        var (clips, shop) = (app.Stage.Content.ReadPetAnimations(), app.Stage.Content.ReadPetItems());
        clips.IdleAnimations.ForEach(idle => Act(app, puppy, idle));
        puppy.PlayStars(clips.TouchStarsAnimation.Animation);
        Act(app, puppy, clips.TouchAnimation);
        Act(app, puppy, clips.BellyRubAnimationStart);
        Act(app, puppy, clips.BellyRubAnimationLoop);
        Act(app, puppy, clips.BellyRubAnimationEnd);
        Act(app, puppy, clips.SelectStartAnimation);
        Act(app, puppy, clips.SelectIdleAnimation);
        Care(app, puppy, clips, shop);
        Sleep(app, puppy, clips);
        // Comes last because it leaves the puppy wearing the last skin, which would otherwise show
        // in the strips.
        SkinSheet(app, puppy, shop, clips.IdleAnimations[0], clips.BellyRubAnimationLoop);
    }

    private void Care(Playtest app, PuppyStage puppy, PetAnimationsData clips, PetItemsScriptableObject shop)
    {
        foreach (var food in shop.FoodItems)
        {
            // Brings in the bowl's side of the action only; the puppy's own clip is started by
            // Act, with the same fade and the same animation index, so the two must stay paired.
            puppy.Food.PlayFeedAnimation(food.AnimationIndex, food.Index, ClipFade);
            Act(app, puppy, clips.EatAnimations[food.AnimationIndex], $"-{food.ProductId}");
        }

        foreach (var toy in shop.ToysItems)
        {
            puppy.Toys.PlayToyAnimation(toy, ClipFade);
            Act(app, puppy, clips.PlayAnimations[toy.AnimationIndex], $"-{toy.ProductId}");
        }

        foreach (var diaper in shop.DiapersItems)
        {
            puppy.Toilet.PlayToiletAnimation(diaper.Index, ClipFade);
            Act(app, puppy, clips.ToiletAnimation, $"-{diaper.ProductId}");
        }
    }

    /// <summary>Each of the three clips is shown on another bed.</summary>
    private void Sleep(Playtest app, PuppyStage puppy, PetAnimationsData clips)
    {
        var timer = puppy.Carpets.SleepTimerView!;
        timer.InitTimer(TimeSpan.FromHours(1), DateFormatView.HouseClear);
        puppy.Carpets.PlaySleepAnimation(0, ClipFade);
        Act(app, puppy, clips.SleepAnimationStart);
        puppy.Carpets.RestoreSleep(1);
        Act(app, puppy, clips.SleepAnimationLoop);
        puppy.Carpets.RestoreSleep(2);
        // Fires the timer's callback by hand, since the hour set above would not run out during
        // the strips.
        timer.InvokeCallback();
        Act(app, puppy, clips.SleepAnimationEnd);
    }

    /// <summary>
    /// Gives one picture for each pose and skin, pose by pose: two poses and five skins would make
    /// ten frames, the first five in the first pose.
    /// </summary>
    private void SkinSheet(
        Playtest app, PuppyStage puppy, PetItemsScriptableObject shop, params AnimationAudioPair[] poses)
    {
        var frames = new List<SKImage>();
        foreach (var pose in poses)
        {
            puppy.Figure.Play(pose.Animation);
            app.Wait(1.6f);
            // Stopped 1.6 seconds in, so that every skin is drawn on the same held pose.
            puppy.Figure.Stop();
            foreach (var skin in shop.SkinProducts)
            {
                // Skin indices are one ahead of the atlas names: the skin with index 1 loads
                // pet_skin_0.
                var loading = app.Stage.Content.Load<SpriteAtlas>($"pet_skin_{skin.Index - 1}");
                app.Until(() => loading.IsCompleted, "a skin");
                // The load has completed by now, so this does not block; if it failed, its
                // exception surfaces here.
                puppy.Figure.Material = loading.GetAwaiter().GetResult();
                frames.Add(CloseUp(app, puppy));
            }
        }

        SaveSheet(frames, StripColumns, "puppy-skins");
    }

    /// <summary>
    /// Spreads fifteen close-ups evenly over the clip's length, the last one at its end. A clip of
    /// 3 seconds is taken at 0.2, 0.4 and so on up to 3.0 seconds after the start.
    /// </summary>
    private void Act(Playtest app, PuppyStage puppy, AnimationAudioPair action, string prop = "")
    {
        var clip = action.Animation;
        var (start, seconds) = (app.Stage.Time.Now, puppy.Figure.Rig.SecondsOf(clip));
        var frames = new List<SKImage>();
        puppy.Figure.Play(clip, ClipFade);
        while (frames.Count < ClipFrames)
        {
            // Each moment is reckoned from the start and not from the frame before, so a late
            // frame does not push back the rest.
            app.Until(() => app.Stage.Time.HasReached(start + seconds * (frames.Count + 1) / ClipFrames), "a frame");
            frames.Add(CloseUp(app, puppy));
        }

        SaveSheet(frames, ClipColumns, $"strip-puppy-{clip}{prop}");
    }

    /// <summary>
    /// Takes over the frames: they are disposed once the sheet is saved, so the caller must not use
    /// them afterwards.
    /// </summary>
    private void SaveSheet(List<SKImage> frames, int columns, string name)
    {
        using var sheet = Pictures.Sheet(frames, columns, SheetCellWidth);
        sheet.SavePng(Path.Combine(_folder, $"{name}.png"));
        frames.ForEach(frame => frame.Dispose());
    }

    /// <summary>
    /// Cuts the acting space out of the whole picture by turning its top left corner and its size
    /// into pixels. The whole picture is released here, while the cut-out belongs to the caller.
    /// </summary>
    private static SKImage CloseUp(Playtest app, PuppyStage puppy)
    {
        var canvas = app.Stage.Canvas;
        var corner = canvas.ToPixels(puppy.ToWorld(PuppyStage.ActingSpace.PointAt(Anchor.TopLeft)));
        var size = PuppyStage.ActingSpace.Size * canvas.PixelsPerUnit;
        using var picture = app.Picture();
        return picture.Subset(SKRectI.Create((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y));
    }
}
