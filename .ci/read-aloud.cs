#:project ../tests/Playtest/Plumfeld.Playtest.csproj

// Opens a book as a slideshow in a real window and prints, a line each, the seconds since the sound device opened
// and the id of each clip that begins. It prints "end" once the last page has been read.
// Usage: dotnet run read-aloud.cs BOOK [--fixture]
using System.Diagnostics;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.App;
using Plumfeld.App.Launch;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Desktop;
using Plumfeld.Engine.Flow;
using Plumfeld.Lobby.Reader;
using Plumfeld.Playtesting;
using SkiaSharp;

var book = args[0];
var window = new SKSizeI(1280, 720);
var folder = Directory.CreateTempSubdirectory("read-aloud").FullName;
using var data = DataFolder.Claim(folder);
using var host = new SdlHost(PlumfeldApp.Name, window);
using var app = new PlumfeldApp(host, new LaunchOptions(folder, window), AppSettings.Load(null), data,
    NullLogger.Instance, services =>
    {
        if (args.Contains("--fixture"))
        {
            services.AddSingleton(FixtureShelf.Library());
        }
    });

app.Start();
var stage = app.Stage;
var clock = new Stopwatch();
stage.Mixer.Started += clip => Console.WriteLine($"{clock.Elapsed.TotalSeconds:F3} {clip.Name}");
stage.Run(async () =>
{
    // The boot scene waits on the consent screen, which the book takes the place of.
    await Wait.Seconds(1);
    var progress = stage.Get<ProgressManager>();
    progress.UpdateLocalizationTitles();
    (progress.CurrentPoem, progress.SelectedReadingMode) =
        (stage.Get<PoemsGoogleDataScriptableObject>().Poems[book], ReadingMode.Slideshow);
    await stage.Scenes.Load(SceneNames.PoemScene);

    var reader = stage.Scenes.Loaded[^1].Services.GetRequiredService<StorySceneController>();
    await Wait.Until(() => !reader.IsTurning);
    await Wait.Until(() => !reader.SlideshowEnabled);
    await Wait.Seconds(0.5f);
    Console.WriteLine("end");
});

clock.Start();
host.Run(stage);
