using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Core.Popups;

// The screens that show while something loads.
public sealed partial class PopupManager
{
    private const float SplashSeconds = 2;
    private const float ShopLoaderLingerSeconds = 1;

    private static readonly TimeSpan ShortestSceneLoader = TimeSpan.FromSeconds(1);

    private readonly LoadingSplashController _loadingSplash = new();
    private readonly Box _shopLoader = Veil("ShopLoader", Theme.Shade).With(new Spinner());
    private readonly Box _sceneLoader = Veil("SceneLoader", Theme.Ink).With(new Backdrop(Art.Hill)
        .Put(new Mascot(scale: 0.68f), 1200, 1025)
        .Put(new Spinner(), 1200, 305));

    private DateTime _showSceneLoaderDateTime;

    /// <summary>A splash has filled its bar.</summary>
    public event Action? SplashHideEvent;

    /// <summary>Whether a splash is filling its bar or the scene loader shows.</summary>
    public bool IsLoaderActive { get; private set; }

    /// <summary>Shows the splash until somebody hides it.</summary>
    public void ShowSplashLoadingScreen()
    {
        IsLoaderActive = true;
        _loadingSplash.ShowSplashScreen(OnSplashHideEvent, SplashSeconds);
    }

    /// <summary>Shows the splash for a time, runs the callback, and hides it again.</summary>
    public void ShowSplashLoadingScreen(Action? callback, float loadingTime) => stage.Run(async () =>
    {
        IsLoaderActive = true;
        await _loadingSplash.ShowSplashScreenWithCallback(callback, loadingTime);
        OnSplashHideEvent();
    });

    public void HideSplashLoadingScreen()
    {
        IsLoaderActive = false;
        _loadingSplash.HideSplashScreen();
    }

    // An earlier fade may have left it clear, and a clear loader would block taps unseen.
    public void ShowShopLoader() => (_shopLoader.Opacity, _shopLoader.Active) = (1, true);

    public void HideShopLoader() => _shopLoader.Active = false;

    /// <summary>Shows the shop loader, and runs the action once the task has ended.</summary>
    public void SplashFadeIn(Action? action, Task? task = null) => stage.Run(async () =>
    {
        ShowShopLoader();
        await (task ?? Task.CompletedTask);
        action?.Invoke();
    });

    public void SplashFadeOut(Action? action) =>
        _shopLoader.FadeTo(0, FadeSeconds).After(ShopLoaderLingerSeconds).Then(HideShopLoader).Then(action);

    public void ShowSceneLoader()
    {
        _sceneLoader.Active = IsLoaderActive = true;
        _showSceneLoaderDateTime = stage.Host.Clock.Now;
    }

    /// <summary>Hides the scene loader once it has shown for long enough not to flicker.</summary>
    public Task HideSceneLoader() => stage.Lifetime.Start(async () =>
    {
        var shown = stage.Host.Clock.Now - _showSceneLoaderDateTime;
        if (shown >= TimeSpan.Zero && shown < ShortestSceneLoader)
        {
            await Wait.Seconds((float)(ShortestSceneLoader - shown).TotalSeconds);
        }

        _sceneLoader.Active = IsLoaderActive = false;
    });

    private static Box Veil(string name, SKColor colour) =>
        new Box(colour) { Name = name, Active = false, CatchesTaps = true }.Fill();

    private void OnSplashHideEvent()
    {
        IsLoaderActive = false;
        SplashHideEvent?.Invoke();
    }
}
