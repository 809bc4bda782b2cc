/*
 * Registers what the lobby is made of: the pools of covers with their holder, and the main menu
 * scene with its views and controllers. The pools build their covers through the factories given
 * here.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Engine.Scenes;
using Plumfeld.Lobby.Settings;
using Plumfeld.Lobby.Shelves;
using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.Lobby.Library;

/// <summary>The parts of the lobby. Its pools make their covers ahead, under one hidden holder of the view.</summary>
public static class LobbySceneInstaller
{
    public static void InstallBindings(IServiceCollection services)
    {
        // Scoped, so each scope gets its own pools and its own holder, and covers are not shared
        // between two visits that have separate scopes.
        services
            .AddScoped<CoverHolder>()
            .AddScoped(provider => new CoverPool<BookCoverView>(() => new BookCoverView(), Holder(provider)))
            .AddScoped(provider => new CoverPool<GameCoverView>(() => new GameCoverView(), Holder(provider)))
            .AddScoped(provider => new CoverPool<PaintingCoverView>(() => new PaintingCoverView(), Holder(provider)));

        services.AddScene(SceneNames.MainMenu)
            .With<PetCoinsShopPopupController>()
            .With<LobbySceneView>()
            .With<PlayerSettingsPanelView>()
            .With<PlayerSettingsPanelController>()
            .With<LobbySceneController>();
    }

    /// <summary>
    /// Returns the same holder for each call within a scope, which is how the pools share it;
    /// throws if none is registered.
    /// </summary>
    private static CoverHolder Holder(IServiceProvider provider) => provider.GetRequiredService<CoverHolder>();
}
