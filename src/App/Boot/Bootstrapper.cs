/*
 * Takes the app from its start to its first scene. Initialize sets up the device, then runs
 * LoadFirstScene at once if consent is already recorded. Otherwise it shows the consent screen,
 * whose Continue event leads through Accept to the same method. LoadFirstScene keeps a fixed
 * order: splash, Orvanel services, saved progress, advertisements, and last the choice of scene.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Advertising;
using Plumfeld.App.Launch;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Device;
using Plumfeld.Core.Effects;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Core.Widgets;
using Plumfeld.Data;
using Plumfeld.Data.Settings;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Scenes;
using SkiaSharp;

namespace Plumfeld.App.Boot;

/// <summary>Gets the child to the first scene: consent, once, and then the services behind the splash.</summary>
public sealed class Bootstrapper(
    Stage stage,
    Scene scene,
    LaunchOptions options,
    LinksData links,
    ProgressManager progress,
    PopupManager popups,
    OrvanelManager orvanel,
    ApplovinAdsController ads,
    TapHandler taps,
    GdprView consent) : IInitializable, IDisposable
{
    private const int FramesPerSecond = 60;
    private const float LongestWaitForProgress = 5;

    private static readonly SKSizeI IconSize = new(128, 128);

    public void Initialize()
    {
        SetUpDevice();
        if (PlayerPrefsManager.GdprAccepted)
        {
            scene.Run(LoadFirstScene);
            return;
        }

        consent.ContinueButtonTapEvent += Accept;
        consent.PrivacyButtonTapEvent += OpenPrivacy;
        consent.TermsButtonTapEvent += OpenTerms;
        consent.Show();
        taps.IsActive = true;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also works when consent was
    /// given earlier and Initialize subscribed to nothing.
    /// </summary>
    public void Dispose()
    {
        consent.ContinueButtonTapEvent -= Accept;
        consent.PrivacyButtonTapEvent -= OpenPrivacy;
        consent.TermsButtonTapEvent -= OpenTerms;
    }

    private void SetUpDevice()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        stage.Journal.MinimumLevel = LogLevel.Error;

        var display = stage.Host.Display;
        display.FramesPerSecond = FramesPerSecond;
        display.IsFullScreen = options.Window is null;
        display.StaysAwake = true;
        stage.Effects.Preload(Sounds.Tap);
        stage.Run(async () =>
        {
            var icon = stage.Content.Picture(Art.WindowIcon);
            display.SetIcon(await stage.Workers.Run(() => PixelBuffer.Of(icon, IconSize)));
        });
    }

    private void OpenTerms() => Links.Open(links.TermsLink);

    private void OpenPrivacy() => Links.Open(links.PolicyLink);

    private void Accept()
    {
        PlayerPrefsManager.GdprAccepted = true;
        consent.Close();
        scene.Run(LoadFirstScene);
    }

    // The splash stays up across the change of scene: the next scene hides it once it is ready.
    private async Task LoadFirstScene()
    {
        popups.ShowSplashLoadingScreen();
        // The 5 seconds of the next wait start only after this one, so the splash can stay up
        // longer than that.
        await Log.Attempt(orvanel.Bootstrap);
        await Log.Attempt(WaitForProgress);
        ads.Initialize();
        // Both ways here go through the consent flag: Initialize found it set, or Accept has just
        // set it.
        ads.SetHasUserConsent(true);

        // The name is read only from loaded progress. Without it the child counts as having no pet
        // and, unless FirstScene is given, goes to SelectDog.
        var hasPet = progress.IsInitialized && !string.IsNullOrEmpty(progress.GetPetName());
        var room = stage.IsTablet() ? SceneNames.PetRoomTablet : SceneNames.PetRoom;
        await stage.Scenes.Load(options.FirstScene ?? (hasPet ? room : SceneNames.SelectDog));
    }

    private async Task WaitForProgress()
    {
        // WhenAny neither stops the slower task nor throws when the faster one failed, so only the
        // flag tells the outcome. Progress that takes 7 seconds is logged as not loaded after 5,
        // and the start goes on.
        await Task.WhenAny(progress.IsInitializedAsync(), Wait.Seconds(LongestWaitForProgress));
        if (!progress.IsInitialized)
        {
            Log.Error("The saved progress did not load.");
        }
    }
}
