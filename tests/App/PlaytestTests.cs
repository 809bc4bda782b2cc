/*
 * Makes the playtesting tools fail on purpose, to show that they do complain. Script.Play is given
 * lines that it cannot play, and Monkey.Play gets apps with a fault planted in them, either
 * through the Stepped event or through a rebound service. Both report by throwing a
 * PlaytestException, whose message tells whether the right fault was found. Places that were never
 * reached or never left are no exception: Judge and RunSeeds return false and name them in the
 * output.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Scenes;
using Plumfeld.Playtesting;
using Plumfeld.Playtesting.Commands;
using Plumfeld.Tests.Core.Storage;
using SkiaSharp;

namespace Plumfeld.Tests.App;

/// <summary>Playtest vouches for everything else, so it must be seen to fail.</summary>
public sealed class PlaytestTests
{
    // A seed whose child closes the app and opens it again within three minutes in the puppy's room.
    private const int QuitsEarly = 4;

    /// <summary>
    /// Tests that need more take a copy through "with", which leaves this shared instance as it is.
    /// </summary>
    private static readonly PlaytestOptions Small = new() { Window = new SKSizeI(640, 360) };

    [Fact]
    public void A_script_plays_the_app_and_the_same_seed_gives_the_same_picture()
    {
        using var folder = new TempFolder();
        var listing = new StringWriter();
        foreach (var name in (string[])["first", "second"])
        {
            // Each round gets an app of its own, disposed before the next one starts, so nothing
            // but the shared options can make the pictures equal.
            using var app = new Playtest(Small).Launch();
            string[] script = ["until Continue", "list", "away 3h", "drag 5 5 90 90", "wait 0.3"];
            Script.Play(app, [.. script, $"shot {folder[name]}"], listing);
        }

        // A listed line holds the path, four whole numbers and the quoted caption.
        Assert.Matches("""Consent/Continue \d+ \d+ \d+ \d+ "Continue"\r?\n""", listing.ToString());
        Assert.Equal(File.ReadAllBytes(folder["first"]), File.ReadAllBytes(folder["second"]));
    }

    /// <summary>
    /// Each line fails in its own way: a name that is not there, typing on the first screen, a time
    /// that is no number, and a drag with three coordinates instead of four.
    /// </summary>
    [Theory]
    [InlineData("tap Nobody")]
    [InlineData("until Nobody")]
    [InlineData("type hello")]
    [InlineData("away soon")]
    [InlineData("drag 1 2 3")]
    public void A_script_fails_at_the_line_that_cannot_be_played(string line)
    {
        using var app = Playtest.FreshInstall(Small);

        var failure = Assert.Throws<PlaytestException>(() => Script.Play(app, ["# first", line], TextWriter.Null));

        Assert.StartsWith("line 2", failure.Message);
    }

    [Theory]
    [InlineData("logged an error")]
    [InlineData("does not end")]
    [InlineData("negative")]
    public void The_monkey_notices(string complaint)
    {
        using var app = Playtest.InPetRoom(options: Small);
        // The fault is repeated after each step. The lock is never released, so the loading never
        // ends, and the coins are set to -1 again whatever the play has earned.
        app.Stepped += complaint switch
        {
            "logged an error" => () => Log.Error("Oh no."),
            "does not end" => () => app.Get<PopupManager>().LockEventSystem(true),
            _ => () => app.Get<ProgressManager>().SetCoinsCount(-1),
        };

        Assert.Contains(complaint, Assert.Throws<PlaytestException>(() => Monkey.Play(app, 1, minutes: 1, [])).Message);
    }

    [Fact]
    public void The_monkey_notices_coins_that_a_clean_restart_lost()
    {
        // Each start keeps its save in a folder of its own, which the next start never finds.
        var folders = new List<SaveFolder>();
        var forgetful = Small with
        {
            Rebind = services => services.AddSingleton(provider =>
            {
                var folder = new SaveFolder();
                folders.Add(folder);
                return new SaveStore(
                    folder.Data, provider.GetRequiredService<Journal>(), provider.GetRequiredService<IWallClock>());
            }),
        };

        // The app is disposed at the end of the try block, before the finally deletes the folders
        // that its stores write to.
        try
        {
            using var app = Playtest.InGarden(forgetful);
            app.AdoptFirstPuppy("Rex");

            var failure = Assert.Throws<PlaytestException>(() => Monkey.Play(app, QuitsEarly, minutes: 3, []));

            // The pattern wants at least one coin before the restart, since a loss from 0 to 0
            // could not be noticed.
            Assert.Matches(@"closed with [1-9]\d* coins and started with 0", failure.Message);
        }
        finally
        {
            folders.ForEach(folder => folder.Dispose());
        }
    }

    [Fact]
    public void A_scene_without_a_way_out_is_named_as_never_left()
    {
        // The cupboard takes the place of the first scene after consent, so the monkey starts in a
        // room from which no tap leads away.
        var bare = Small with
        {
            FirstScene = Cupboard.Name,
            Rebind = services => services.AddScene(Cupboard.Name).With<Cupboard>(),
        };
        using var app = Playtest.FreshInstall(bare);
        app.Tap("Continue");
        app.Until(Cupboard.Name);
        var (reached, left, output) = (new SortedSet<string>(), new SortedSet<string>(), new StringWriter());

        // Play fills both sets as it goes, and Judge compares them: a scene that is in reached but
        // not in left is a dead end.
        Monkey.Play(app, 1, minutes: 1, reached, left);

        Assert.False(Monkey.Judge(reached, left, output));
        Assert.Matches($"Never left but by a new start: .*{Cupboard.Name}", output.ToString());
    }

    [Fact]
    public void A_short_monkey_fails_for_the_places_that_it_never_reached_and_names_them()
    {
        var output = new StringWriter();

        // Half a minute is too short to see every place, so the result is false although neither
        // seed hit a fault. The last check keeps these two outcomes apart.
        Assert.False(Monkey.RunSeeds([1, 2], minutes: 0.5, together: 2, output));

        Assert.Matches(@"seed 1: 0\.5 minutes in \d+ s, reached \d+ of \d+, not ", output.ToString());
        Assert.Contains("Never reached: ", output.ToString());
        Assert.DoesNotContain("failed", output.ToString());
    }

    /// <summary>A scene with nothing in it to tap, which takes the splash down as every scene does once it is ready.</summary>
    private sealed class Cupboard(PopupManager popups) : IInitializable
    {
        public const string Name = "Cupboard";

        public void Initialize() => popups.HideSplashLoadingScreen();
    }
}
