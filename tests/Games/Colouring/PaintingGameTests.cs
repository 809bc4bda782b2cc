/*
 * Plays the colouring game in a playtest app and checks what it pays, stores, reports and
 * releases. Tests enter the scene through the lobby or directly, then reach the end either by
 * rubbing or by handing a share to the controller's ProgressOnOnProgress. The outcome is read from
 * the saved coins, the progress manager, the popup, the lobby's cover or an analytics listener.
 * Game needs the colouring scene loaded and Cover needs the lobby, so the order of steps within a
 * test matters. Other tests look at the borders, the sound clips, the grey picture and the layout
 * of the props.
 */
using System.Runtime.CompilerServices;
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Device;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Colouring;
using Plumfeld.Games.Shared;
using Plumfeld.Lobby.Shelves;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using SkiaSharp;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Games.Colouring;

public sealed class PaintingGameTests
{
    [Fact]
    public void A_picture_rubbed_to_the_end_from_the_lobby_pays_and_its_cover_stays_in_colour_after_a_restart()
    {
        // Starting from 30 coins, the 40 expected below is one reward of 10.
        using var app = Playtest.InLobby(save => save.CoinsCount = 30, tab: SelectedMode.Printables);
        Assert.True(Cover(app).Picture.IsGrey);
        app.OpenColouring("puppy");

        app.RubPicture();
        app.Until(() => app.Colouring.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        // The pay is already saved while the popup is open; the tap that follows only closes it.
        Assert.Equal(40, app.Saved!.CoinsCount);
        app.Tap("FinishedBackground");
        app.Until(() => !app.IsColouring, "the lobby");

        Assert.True(app.Get<PaintingGameProgressManager>().CheckLevelFinished("puppy"));
        Assert.False(Cover(app).Picture.IsGrey);

        // After the restart the grey or coloured state of the cover has to come from the save, and
        // the unchanged 40 shows that loading a finished picture does not pay again.
        app.Restart();
        app.Until(SceneNames.PetRoom);
        app.Tap("Paint");
        app.Until(SceneNames.MainMenu);
        app.Wait(1);
        Assert.False(Cover(app).Picture.IsGrey);
        Assert.Equal(40, app.Saved!.CoinsCount);
    }

    [Theory]
    [InlineData(false, PaintingGameSceneController.PHONE_PROGRESS_THRESHOLD)]
    [InlineData(true, PaintingGameSceneController.TABLET_PROGRESS_THRESHOLD)]
    public void A_share_at_the_threshold_finishes_the_picture_once_and_later_reports_are_ignored(
        bool tablet, float threshold)
    {
        // The window's shape is what decides between the tablet and the phone threshold, so each
        // row needs the matching window.
        using var app = Playtest.InColouring(options: new PlaytestOptions
        {
            Window = tablet ? PlaytestOptions.Square : PlaytestOptions.Wide,
        });
        var coins = app.Saved!.CoinsCount;
        var game = Game(app);

        // A thousandth below the threshold must not finish, which pins the limit from below; the
        // next report, exactly on it, must.
        game.ProgressOnOnProgress(threshold - 0.001f);
        app.Wait(0.2f);
        Assert.False(app.Colouring.LevelFinishedPopup.LevelFinishPopup.Active);

        game.ProgressOnOnProgress(threshold);
        // A real erase and a fresh report follow the finish. Were they taken as another finish,
        // the coins would rise by more than the one reward checked below.
        app.Colouring.EraseMask.EraseAt(Vector2.Zero);
        app.Colouring.EraseMask.UpdateProgress();
        app.Wait(1);
        // The slider jumps to full although the share reported was only the threshold.
        Assert.Equal(1, app.Colouring.ProgressSlider.Value);
        Assert.True(app.Colouring.LevelFinishedPopup.LevelFinishPopup.Interactable);
        Assert.Equal(coins + app.Get<BalanceData>().PaintingGameReward, app.Saved!.CoinsCount);
    }

    [Fact]
    public void In_the_tutorial_the_brush_is_bigger_there_is_no_way_back_and_the_end_hands_back_without_pay()
    {
        // Bound in place of the app's own tutorial before the scene opens, so that the scene comes
        // up in its tutorial form and hands its overlay to this object.
        var tutorial = new RunningTutorial();
        using var app = Playtest.InColouring(options: new PlaytestOptions
        {
            Rebind = services => services.AddSingleton<IGlobalTutorial>(tutorial),
        });
        // Counted rather than flagged, so that a second signal from the later UpdateProgress would
        // show.
        var signals = 0;
        app.Get<SignalBus>().Subscribe<TutorialGameTasksFinishedSignal>(() => signals++);
        var coins = app.Saved!.CoinsCount;

        Assert.Same(app.Colouring.GetTutorialController(), tutorial.Overlay);
        Assert.Equal(PaintingGameSceneController.TutorialBrushSize, app.Colouring.EraseMask.BrushSize);
        Assert.False(app.Colouring.BackButton.Active);

        Game(app).ProgressOnOnProgress(1);
        app.Colouring.EraseMask.UpdateProgress();
        app.Wait(1.5f);

        Assert.Equal(1, signals);
        // The tutorial still records the picture as finished; only the popup and the pay are left
        // out.
        Assert.True(app.Get<PaintingGameProgressManager>().CheckLevelFinished("puppy"));
        Assert.False(app.Colouring.LevelFinishedPopup.LevelFinishPopup.Active);
        Assert.Equal(coins, app.Saved!.CoinsCount);
    }

    [Fact]
    public void Back_before_the_end_leaves_and_stores_and_pays_nothing()
    {
        using var app = Playtest.InColouring();
        var coins = app.Saved!.CoinsCount;
        // Half has to stay below the finishing threshold of this window, or the picture would end
        // and pay before the way back is tried.
        app.RubPicture(upTo: 0.5f);

        app.Tap("Back");
        app.Until(() => !app.IsColouring, "the lobby");

        Assert.Equal(coins, app.Saved!.CoinsCount);
        Assert.False(app.Get<PaintingGameProgressManager>().CheckLevelFinished("puppy"));
        Assert.True(Cover(app).Picture.IsGrey);
    }

    /// <summary>
    /// Two ways to have nothing to play: a chosen picture whose background is not in the content,
    /// and no choice at all with an empty list to draw from.
    /// </summary>
    [Theory]
    [InlineData("colouring-lost", false)]
    [InlineData(null, true)]
    public void Without_a_picture_to_play_the_game_leaves_and_asks_for_the_connection(string? id, bool emptyList)
    {
        using var app = Playtest.InLobby(tab: SelectedMode.Printables);
        var paintings = app.Get<PaintingGameProgressManager>();
        if (emptyList)
        {
            app.Get<PaintingLevelsListData>().PaintingLevels.Clear();
        }

        paintings.SetLevel(id is null ? null : new PaintingLevelData { LevelId = "lost", PhoneBackgroundId = id });
        // Loaded on top of the lobby, so that the lobby is still there to return to when the game
        // gives up.
        app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.PaintingGameScene, LoadSceneMode.Additive));
        app.Until(InfoPopupView.Address);

        Assert.False(app.IsColouring);
        // The loading screen has to go as well, or it would stay over the popup that asks for the
        // connection.
        Assert.False(app.IsLoading);
        Assert.Equal(
            app.Stage.Localization.Translate("loc_check_internet_connection_popup_text"),
            app.TextOf("InfoPopup/Text"));
    }

    [Fact]
    public void The_finish_popup_answers_no_tap_while_it_fades_in_and_closes_on_one_after()
    {
        using var app = Playtest.InColouring();
        var popup = app.Colouring.LevelFinishedPopup;
        var closes = 0;
        popup.ClosePopupEvent += () => closes++;

        Game(app).ProgressOnOnProgress(1);
        // The first tap lands 0.2 seconds into the fade and must be lost. The popup is looked at
        // again 0.6 seconds later, so a close that was merely delayed would be caught too.
        app.Wait(0.2f);
        app.Tap("FinishedBackground");
        app.Wait(0.6f);
        Assert.True(popup.LevelFinishPopup.Active);
        Assert.Equal(0, closes);
        Assert.Equal("10 <sprite name=coins>", app.TextOf("Reward"));
        Assert.Equal("Done: 1/1", app.TextOf("Answers"));

        app.Tap("FinishedBackground");
        app.Until(() => !app.IsColouring, "the lobby");
        Assert.Equal(1, closes);
        // Whoever awaits the popup must see a normal end; a cancelled or failed task would not
        // pass here.
        Assert.True(popup.PopupClosedCompletionSource!.Task.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void However_the_scene_goes_its_pictures_are_let_go(bool byBack)
    {
        using var app = Playtest.InLobby(tab: SelectedMode.Printables);
        var (mask, colour, grey) = Leave(app, byBack);
        // One collection may only queue finalizers, whose objects are freed by a later one, and
        // the step between lets the app run on and drop what it still held for the frame. Hence
        // several rounds.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            app.Step();
        }

        // The mask is held only weakly, so its death shows that nothing keeps it any longer. The
        // grey picture is held strongly here, so it must have been disposed outright rather than
        // collected.
        Assert.False(mask.IsAlive);
        Assert.True(grey.IsDisposed);

        // The colour picture is still held here, so the store would hand out the same one had it not been let go.
        Assert.NotSame(colour, app.Stage.Content.Picture(colour.Name));
    }

    [Fact]
    public void A_scene_that_goes_while_its_picture_loads_keeps_no_picture_and_leaves_a_later_splash_alone()
    {
        using var app = Playtest.InLobby(tab: SelectedMode.Printables);
        var events = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        app.Tap("puppy");
        // Waits for the scene alone and not for its picture; the null check below proves that the
        // unload really falls in the middle of the load.
        app.Until(() => app.IsColouring, "the colouring scene");
        var view = app.Colouring;
        Assert.Null(view.ColourSprite);

        // Whoever takes the scene away shows a splash of its own, for the next scene.
        app.Get<PopupManager>().ShowSplashLoadingScreen();
        app.Stage.Run(() => app.Stage.Scenes.Unload(SceneNames.PaintingGameScene));
        // Gives the interrupted load time to come to its end, which is when a late picture or a
        // late hiding of the splash would show.
        app.Wait(2);
        Assert.False(app.IsColouring);

        Assert.Equal((null, null), (view.ColourSprite, view.EraseMask.Cover));
        // Still loading, because the splash now belongs to the next scene and the one that left
        // must not hide it.
        Assert.True(app.IsLoading);
        Assert.DoesNotContain(events, line => line.StartsWith("game_level/"));
    }

    [Fact]
    public void Closing_the_popup_reports_the_chosen_picture_completed_then_stores_it_then_leaves()
    {
        using var app = Playtest.InLobby(tab: SelectedMode.Printables);
        // Analytics, the progress manager and the scene loader all write into this one list, so
        // their order relative to each other can be compared.
        var order = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(order));
        app.Get<PaintingGameProgressManager>().PaintingLevelFinished += id => order.Add($"stored {id}");
        app.Stage.Scenes.SceneUnloaded += scene => order.Add($"unloaded {scene.Name}");
        // Keeps only the lines under test; other events and the unloading of other scenes are
        // dropped by these prefixes.
        string[] told = ["game_level/", "stored ", $"unloaded {SceneNames.PaintingGameScene}"];

        app.OpenColouring("puppy");
        Game(app).ProgressOnOnProgress(1);
        app.Until(() => app.Colouring.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        app.Tap("FinishedBackground");
        app.Until(() => !app.IsColouring, "the lobby");

        // Each line is cut to its first three words, which for an event are its name, type and
        // level, so further parameters do not matter. Shorter lines such as "stored puppy" pass
        // unchanged.
        Assert.Equal(
            [
                "game_level/started lvl_type='Painting' lvl_name='puppy'",
                "game_level/completed lvl_type='Painting' lvl_name='puppy'",
                "stored puppy",
                $"unloaded {SceneNames.PaintingGameScene}",
            ],
            order.Where(line => told.Any(line.StartsWith)).Select(line => string.Join(' ', line.Split(' ').Take(3))));
    }

    [Fact]
    public void A_picture_chosen_at_random_is_reported_neither_started_nor_completed()
    {
        using var app = Playtest.InLobby(tab: SelectedMode.Printables);
        var events = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        // With no level set, the controller picks one itself, and that pick is recorded as
        // finished but not reported.
        app.Get<PaintingGameProgressManager>().SetLevel(null);
        app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.PaintingGameScene, LoadSceneMode.Additive));
        app.UntilRubbing();

        // Read now, since Game finds no controller once the scene has gone.
        var played = Game(app).CurrentLevel!.LevelId;
        Game(app).ProgressOnOnProgress(1);
        app.Until(() => app.Colouring.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        app.Tap("FinishedBackground");
        app.Until(() => !app.IsColouring, "the lobby");

        Assert.True(app.Get<PaintingGameProgressManager>().CheckLevelFinished(played));
        Assert.DoesNotContain(events, line => line.StartsWith("game_level/"));
    }

    [Fact]
    public void The_borders_cover_the_window_outside_a_safe_area_and_the_band_is_erased_once_whatever_the_calls()
    {
        using var app = Playtest.InColouring();
        var borders = app.Colouring.OverlayBorders;
        var start = app.Colouring.GetStartProgress();
        // The borders take BorderShare from both ends of each side, which leaves (1 - 2b) squared
        // of the picture open. With b at 0.1, for instance, 0.8 × 0.8 = 0.64 stays open and 0.36
        // counts as erased from the start.
        Assert.Equal(1 - (1 - 2 * OverlayBorders.BorderShare) * (1 - 2 * OverlayBorders.BorderShare), start, 0.01f);
        // A further update must not erase the band again or move the starting share.
        borders.ManualUpdate();
        Assert.Equal(start, app.Colouring.GetStartProgress());

        var window = app.Stage.Canvas.PixelSize;
        // The rectangle gives left, top, right and bottom edges in pixels, so it leaves 60 at the
        // left, 20 at the top, 30 at the right and 10 at the bottom. The expected list follows the
        // images' order instead: left, right, bottom, top.
        borders.UpdateArea(new SKRectI(60, 20, window.Width - 30, window.Height - 10));
        app.Step();
        app.Step();

        // Border sizes are in canvas units, so they are turned back into pixels and rounded before
        // comparing.
        var unit = app.Stage.Canvas.PixelsPerUnit;
        Assert.Equal(
            [60, 30, 10, 20],
            new[] { borders.LeftImage.Width, borders.RightImage.Width, borders.BottomImage.Height, borders.TopImage.Height }
                .Select(units => (int)MathF.Round(units * unit)));
    }

    [Fact]
    public void Every_opening_and_congratulation_speaks_in_every_language_of_the_interface()
    {
        using var test = new TestStage();
        // Pairs each language code with each opening and with each congratulation from 1 to Count,
        // so a new language or a raised Count asks for its clips here at once.
        var clips = LanguageManager.Codes.SelectMany(code => PaintingGameSceneController.OpeningSounds
            .Select(opening => opening + code)
            .Concat(Enumerable.Range(1, Congratulations.Count)
                .Select(number => Congratulations.Id(number, code))));

        var missing = clips.Where(clip => !test.Finish(test.Stage.Content.Has(clip.ToLowerInvariant()))).ToList();
        // Compared with an empty list, so that a failure names the clips that are missing.
        Assert.Equal([], missing);
    }

    [Fact]
    public void The_grey_picture_is_made_at_the_size_asked_and_spread_about_the_middle_grey()
    {
        // One flat colour makes each pixel of the result predictable, whatever the scaling from 4
        // by 3 does.
        using var bitmap = new SKBitmap(new SKImageInfo(4, 3, SKColorType.Bgra8888, SKAlphaType.Opaque));
        bitmap.Erase(new SKColor(100, 150, 200));
        using var grey = GreyPicture.Of(new Sprite("blue", SKImage.FromBitmap(bitmap)), new SKSizeI(400, 301));

        Assert.Equal(new Vector2(400, 301), grey.Sprite.Size);
        using var surface = SKSurface.Create(new SKImageInfo(400, 301));
        grey.Sprite.Paint(surface.Canvas, new SKSize(400, 301));
        using var pixels = SKBitmap.FromImage(surface.Snapshot());
        Assert.Equal(new SKColor(146, 146, 146), pixels.GetPixel(200, 150));
        // The last column and row, which shows that the picture reaches the far corner of the size
        // asked, odd height included.
        Assert.Equal(new SKColor(146, 146, 146), pixels.GetPixel(399, 300));
    }

    [Theory]
    [InlineData(1024, 768, 1)]
    [InlineData(1280, 800, 3)]
    [InlineData(1920, 1080, 4)]
    [InlineData(2560, 1080, 4)]
    [InlineData(3840, 2160, 4)]
    [InlineData(1080, 1920, 0)]
    public void The_studio_s_props_stand_and_hang_clear_of_the_frame_the_way_back_the_drops_and_each_other(
        int width, int height, int shown)
    {
        using var app = Playtest.InColouring(options: new PlaytestOptions { Window = new SKSizeI(width, height) });

        // OfType drops the nulls of props that were not put up, so the count below tells how many
        // found room. With none shown, as in the portrait row, that count is the whole test.
        var props = new[] { "PaintPots", "Brushes", "WallDrawings", "WallShelf" }
            .Select(name => app.Find($"Colouring/{name}")).OfType<Plumfeld.Engine.Nodes.Node>().ToList();
        var others = new[] { "Frame", "Back", "Progress" }.Select(name => app.Find($"Colouring/{name}")!.WorldBounds);
        Assert.Equal(shown, props.Count);
        foreach (var prop in props)
        {
            var bounds = prop.WorldBounds;
            // Two boxes overlap only if their ranges cross on both axes. The comparison is strict,
            // so a box ending at 10 may touch one that starts at 10.
            Assert.DoesNotContain(others.Concat(props.Where(other => other != prop).Select(other => other.WorldBounds)),
                other => bounds.Min.X < other.Max.X && other.Min.X < bounds.Max.X
                    && bounds.Min.Y < other.Max.Y && other.Min.Y < bounds.Max.Y);
        }
    }

    /// <summary>
    /// The rows follow a 4:3 picture. A 1920 by 1080 window is limited by its height, giving 1440
    /// by 1080, and a 1080 by 1920 one by its width, giving 1080 by 810. At 3840 by 2160 the fit
    /// would be 2880 by 2160, but the bound holds it to 2048 by 1536.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1440, 1080)]
    [InlineData(1024, 768, 1024, 768)]
    [InlineData(2560, 1080, 1440, 1080)]
    [InlineData(1080, 1920, 1080, 810)]
    [InlineData(3840, 2160, 2048, 1536)]
    public void The_grey_picture_is_as_large_as_the_window_shows_it_and_no_larger_than_its_bound(
        int windowWidth, int windowHeight, int width, int height) =>
        Assert.Equal(
            new SKSizeI(width, height),
            GreyPicture.SizeFor(new SKSizeI(windowWidth, windowHeight), PaintingGameSceneView.PictureShape));

    // Not inlined, so that no local keeps the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Mask, Sprite Colour, GreyPicture Grey) Leave(Playtest app, bool byBack)
    {
        app.OpenColouring("puppy");
        // Only a weak reference leaves this method for the mask, while the two pictures are
        // returned strongly so the caller can question them.
        var mask = new WeakReference(app.Colouring.EraseMask);
        var (colour, grey) = (app.Colouring.ColourSprite!, Game(app).GreyPicture!);
        if (byBack)
        {
            app.Tap("Back");
        }
        else
        {
            // Loading the lobby outright takes the colouring scene away without its own way back
            // being used.
            app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.MainMenu));
        }

        app.Until(() => !app.IsColouring, "the lobby");
        app.Wait(1);
        return (mask, colour, grey);
    }

    /// <summary>
    /// Taken from the scene's own services. Single throws when the scene is not loaded, or is
    /// loaded twice, so a test that calls this too early or too late fails here.
    /// </summary>
    private static PaintingGameSceneController Game(Playtest app) =>
        app.Stage.Scenes.Loaded.Single(scene => scene.Name == SceneNames.PaintingGameScene)
            .Services.GetRequiredService<PaintingGameSceneController>();

    /// <summary>
    /// Looked up afresh on each call, because a view kept from before a restart would not show the
    /// new state.
    /// </summary>
    private static PaintingCoverView Cover(Playtest app) => (PaintingCoverView)app.Find("puppy")!;
}
