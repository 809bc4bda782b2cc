using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Advertising;
using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Analytics.Events;
using Plumfeld.Analytics.Remote;
using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;
using Plumfeld.App.Launch;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Content;
using Plumfeld.Core.Debugging;
using Plumfeld.Core.Device;
using Plumfeld.Core.Device.Permissions;
using Plumfeld.Core.Effects;
using Plumfeld.Core.Managers;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Abc;
using Plumfeld.Games.Colouring;
using Plumfeld.Games.Hidden;
using Plumfeld.Games.Words;
using Plumfeld.Lobby.Tutorial;
using Plumfeld.Lobby.Welcome;
using Plumfeld.Pet.Ar;
using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.App.Wiring;

/// <summary>Binds the services that live as long as the app. They are initialised in this order.</summary>
internal static class ProjectInstaller
{
#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    public static void InstallBindings(IServiceCollection services, Stage stage, LaunchOptions options)
    {
        Theme.Install(stage.Fonts);
        stage.Content.AddTemplate(InfoPopupView.Address, () => new InfoPopupView(), InfoPopupView.IllustrationAtlas);
        stage.Content.AddTemplate(PetCoinsShopView.Address, () => new PetCoinsShopView());
        stage.Content.AddTemplate(ArInfoPopupView.Address, () => new ArInfoPopupView());
        stage.Content.AddTemplate(WelcomePopupView.Address, () => new WelcomePopupView(), WelcomePopupView.Atlas);

        services
            .AddSingleton(new SignalBus().DeclareSignals())
            .AddSingleton(new DebugOptions { IsDebugBuild = IsDebugBuild || options.DebugPanel })
            .AddSingle<SaveStore>()
            .AddSingle<LanguageManager>()
            .AddSingle<BasePopupView.PopupFactory>()
            .AddSingle<PermissionChecker>()
            .AddSingle<NetworkManager>()
            .AddSingle<PermissionManager>()
            .AddSingle<AnalyticsManager>()
            .AddSingle<IosAttPermissionManager>()
            .AddSingle<PopupManager>()
            .AddSingleton<ApplicationPauseManager>()
            .AddSingleton(new AudioSource(stage.Mixer))
            .AddSingle<AddressablesManager>()
            .AddSingle<DesktopReviewClient>()
            .AddSingle<ProgressManager>()
            .AddSingle<AbcProgressManager>()
            .AddSingle<HiddenProgressManager>()
            .AddSingle<PaintingGameProgressManager>()
            .AddSingle<LearnWordsProgressManager>()
            .AddSingle<MusicManager>()
            .AddSingle<TutorialInfoPopupController>()
            .AddSingle<WelcomePopupController>()
            .AddSingle<GlobalTutorialController>()
            .AddSingle<FilmMediation>()
            .AddSingle<ApplovinAdsController>()
            .AddSingle<AttributionSdk>()
            .AddSingle<MobileAnalyticsSdk>()
            .AddSingle<OrvanelFirebase>()
            .AddSingle<OrvanelAnalytics>()
            .AddSingle<OrvanelVendral>()
            .AddSingle<OrvanelVarimorph>()
            .AddSingle<OrvanelManager>()
            .AddScoped<PetCoinsShopPopupController>()
            .AddScoped<TapHandler>();

        if (options.DebugPanel)
        {
            services.AddSingle<DebugPanel>();
        }
    }
}
