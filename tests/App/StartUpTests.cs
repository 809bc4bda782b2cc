/*
 * Starts the whole app and checks which scene the player gets to, from the consent question to the
 * puppy's room, also when services, scenes or the save are broken. Most tests take a prepared app
 * from Playtest, tap Continue where consent is still open, and run frames with Until. Where an
 * error must be logged, Expect names it before the step that causes it. Tests that damage the save
 * first quit the app, then change its files and launch it again in the same data folder.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Engine.Content;
using Plumfeld.Pet.Selection;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.App;

public sealed class StartUpTests
{
    [Fact]
    public void The_first_start_waits_for_consent_and_the_next_skips_it()
    {
        using var app = Playtest.FreshInstall();
        // Ten seconds without a tap show that the app is really waiting, and is not just slow to
        // load.
        app.Wait(10);
        Assert.Equal((SceneNames.Boot, false), (app.Stage.Scenes.Loaded.Single().Name, app.IsLoading));

        app.Tap("Continue");
        Assert.True(app.Shows("Splash"));
        app.Until(SceneNames.SelectDog);
        Assert.Contains(Sounds.Tap, app.Heard);

        // The consent was stored by the first run, so the second launch goes straight to the
        // splash.
        app.Kill();
        app.Launch();
        Assert.Equal((false, true), (app.Shows("Consent"), app.Shows("Splash")));
        app.Until(SceneNames.SelectDog);
    }

    [Fact]
    public void A_double_tap_on_continue_starts_one_session()
    {
        using var app = Playtest.FreshInstall();
        // The point is taken beforehand, because the first tap may take the button away and a
        // second tap by name would then find nothing.
        var button = app.CentreOf("Continue");

        app.Tap(button);
        app.Tap(button);
        app.Until(SceneNames.SelectDog);

        // Start-up logs this message when it ends, so one entry means that it ran once.
        Assert.Single(app.Log, entry => entry.Message == "Orvanel Manager initialized");
    }

    [Fact]
    public void The_links_open_the_shipped_page_or_the_one_that_is_set_and_leave_the_question_open()
    {
        using var folder = new TempFolder();
        // Only Privacy is set, so Terms falls back to the page shipped with the app, which opens
        // as a local file.
        File.WriteAllText(folder["settings.json"], """{ "Links": { "Privacy": "https://example.org/privacy" } }""");
        using var app = Playtest.FreshInstall(new PlaytestOptions { SettingsFile = folder["settings.json"] });

        app.Tap("Terms");
        app.Tap("Privacy");

        Assert.Contains("Terms of use", File.ReadAllText(app.Host.OpenedLinks[0].LocalPath));
        Assert.Equal("https://example.org/privacy", app.Host.OpenedLinks[1].AbsoluteUri);
        // Reading a page is not an answer: the button is still there and no consent has been
        // stored.
        Assert.Equal((true, false), (app.Shows("Continue"), PlayerPrefsManager.GdprAccepted));
    }

    /// <summary>
    /// The shape alone does not decide. 1024x768 and 400x300 are both 4:3, yet the small window
    /// gets the ordinary room and not the tablet's.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, SceneNames.PetRoom)]
    [InlineData(1280, 800, SceneNames.PetRoomTablet)]
    [InlineData(1024, 768, SceneNames.PetRoomTablet)]
    [InlineData(400, 300, SceneNames.PetRoom)]
    public void A_child_with_a_puppy_lands_in_the_room_for_the_window(int width, int height, string room)
    {
        using var app = Playtest.InPetRoom(options: new PlaytestOptions { Window = new SKSizeI(width, height) });

        Assert.Equal(room, app.Stage.Scenes.Loaded.Single().Name);
    }

    [Fact]
    public void A_first_scene_that_the_launch_names_comes_after_consent_in_the_place_of_the_puppys()
    {
        using var app = Playtest.FreshInstall(new PlaytestOptions { FirstScene = SceneNames.MainMenu });
        app.Wait(1);
        app.Tap("Continue");
        // Any scene other than Boot ends the wait, so a wrong one fails at once under its own name
        // instead of running out of time.
        app.Until(() => app.Stage.Scenes.Loaded.Any(scene => scene.Name != SceneNames.Boot), "the first scene");
        Assert.Equal(SceneNames.MainMenu, app.Stage.Scenes.Loaded.Single().Name);
    }

    [Fact]
    public void A_progress_store_that_never_gets_ready_is_logged_and_does_not_hold_the_splash()
    {
        // Bound anew for each user, the store that start-up waits for is not the one that was initialised.
        using var app = new Playtest(
            new PlaytestOptions { Rebind = services => services.AddTransient<ProgressManager>() });

        app.Expect("did not load").Launch().Until("Continue");
        app.Tap("Continue");
        // Getting here shows that the wait for the store gives up by itself.
        app.Until(SceneNames.SelectDog);

        Assert.Contains(app.Log, entry => entry.Message.Contains("did not load"));
    }

    [Fact]
    public void A_maker_platform_that_cannot_start_is_logged_and_the_child_still_gets_to_play()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The unreadable file is Linux's /proc/self/mem.");
        // Not launched yet, so that the data folder can be prepared before the first start reads
        // it.
        using var app = new Playtest();
        // An install identifier that the disk will not give back.
        Directory.CreateDirectory(Path.Combine(app.DataFolder, "@VENDRAL_SDK", "DP_IDS"));
        // Reading this file from its beginning gives an input/output error, even to root, whom
        // file permissions would not stop.
        File.CreateSymbolicLink(Path.Combine(app.DataFolder, "@VENDRAL_SDK", "DP_IDS", "IDFM"), "/proc/self/mem");
        app.Expect("@VENDRAL_SDK").Expect("require VendralSdk initialization").Launch().Until("Continue");

        app.Tap("Continue");
        app.Until(SceneNames.SelectDog);

        // The last word from Orvanel is that it finished, so the failed platform did not cut its
        // start-up short.
        Assert.Equal("Orvanel Manager initialized", app.Log.Last(entry => entry.Message.Contains("Orvanel")).Message);
        Assert.Contains(app.Log, entry => entry.Message == "Signalcart require VendralSdk initialization");
        Assert.Contains(app.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains("@VENDRAL_SDK"));
    }

    [Fact]
    public void A_first_scene_that_cannot_be_built_tells_the_host_to_give_up()
    {
        // The factory throws when the scene asks for its view, not at launch, so the app comes up
        // normally and fails only after Continue.
        using var app = Playtest.FreshInstall(new PlaytestOptions
        {
            Rebind = services => services.AddScoped<SelectPetSceneView>(_ => throw new ContentException("No puppy.")),
        });
        // Checked before the tap, so that the later change can come only from the scene that
        // failed.
        Assert.False(app.Expect("No puppy.").Stage.Scenes.IsStranded);

        app.Tap("Continue");
        app.Until(() => app.Stage.Scenes.IsStranded, "the app to give up");
    }

    [Fact]
    public void Garbage_in_the_save_is_set_aside_and_the_backup_brings_the_coins_back()
    {
        using var app = Playtest.InPetRoom(save => save.CoinsCount = 77);
        // Closed first, since a running app could save over the garbage.
        app.Quit();
        File.WriteAllText(Path.Combine(app.DataFolder, SaveStore.FileName), "garbage");

        app.Expect("damaged").Launch().Until(SceneNames.PetRoom);

        Assert.Equal(77, app.Get<ProgressManager>().GetCoinsCount());
        // The damaged file is kept under another name with its content unchanged, not deleted.
        Assert.Contains(Directory.GetFiles(app.DataFolder, "*damaged*"), file => File.ReadAllText(file) == "garbage");
    }

    /// <summary>
    /// The database itself stays readable here; only its records are wrong: no fields, an unknown
    /// field, a negative number of coins, or no row at all.
    /// </summary>
    [Theory]
    [InlineData("UPDATE records SET json = '{}'")]
    [InlineData("""UPDATE records SET json = '{"Foo":1}'""")]
    [InlineData("""UPDATE records SET json = '{"CoinsCount":-5}'""")]
    [InlineData("DELETE FROM records")]
    public void A_record_that_is_gone_or_not_a_players_gives_way_to_the_backup(string tampering)
    {
        using var app = Playtest.InPetRoom(save => save.CoinsCount = 77);
        app.Quit();
        // Without pooling, disposing the connection really closes the file, so the app does not
        // find it still open at the next launch.
        using (var save = new SqliteConnection($"Data Source={app.DataFolder}/{SaveStore.FileName};Pooling=false"))
        {
            save.Open();
            new SqliteCommand(tampering, save).ExecuteNonQuery();
        }

        app.Expect("the backup's copy takes its place").Launch();

        Assert.Equal(77, app.Saved!.CoinsCount);
    }

    /// <summary>
    /// A regional code falls back to its language, de-AT to German and pt-PT to Portuguese; one
    /// without a translation, like fi, gets English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "Weiter")]
    [InlineData("pt-PT", "Continuar")]
    [InlineData("fi", "Continue")]
    public void The_first_language_is_the_systems_and_a_choice_outlasts_it(string system, string text)
    {
        using var app = Playtest.FreshInstall(new PlaytestOptions { SystemLanguage = system });
        Assert.Equal(text, app.TextOf("Continue"));

        app.Stage.Localization.LanguageCode = "ru";
        Assert.Equal("Продолжить", app.TextOf("Continue"));
        // The system's language is the same after the restart, so the Russian text can come only
        // from the stored choice.
        app.Restart();
        app.Until("Continue");
        Assert.Equal("Продолжить", app.TextOf("Continue"));
    }

    [Fact]
    public void Minimising_saves_and_freezes_game_time_until_the_window_is_back()
    {
        using var app = Playtest.InPetRoom();
        app.Get<ProgressManager>().SetPetName("Pip");
        var filled = false;
        // The bar needs one second of game time to fill, which makes its callback a clock for the
        // pause.
        app.Get<PopupManager>().ShowSplashLoadingScreen(() => filled = true, 1);

        app.Stage.SetPaused(true);
        app.Wait(5);
        // The name is already in the save although the app was not closed, and five seconds of
        // waiting did not fill the bar.
        Assert.Equal(("Pip", false), (app.Saved!.PetName, filled));

        app.Stage.SetPaused(false);
        // Just over the bar's one second: it fills only if time runs again after the pause.
        app.Wait(1.1f);
        Assert.True(filled);
    }

    [Fact]
    public void The_debug_panel_shows_only_when_asked_for_and_runs_its_options()
    {
        // A second app without the panel runs beside the first as a control: it shows no Debug
        // button and keeps its 0 coins while the other gets 1000.
        using var plain = Playtest.InPetRoom();
        using var app = Playtest.InPetRoom(options: new PlaytestOptions { DebugPanel = true });

        app.Tap("Debug");
        app.Until("AddCoins");
        app.Tap("AddCoins");

        Assert.Equal((1000, 0), (app.Saved!.CoinsCount, plain.Saved!.CoinsCount));
        Assert.False(plain.Shows("Debug"));
    }
}
