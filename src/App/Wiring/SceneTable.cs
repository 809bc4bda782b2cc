/*
 * Fills the service collection with the bindings of the app's scenes by calling one installer
 * after another. Some installers get what AddScene returns for a name from SceneNames, so the name
 * is chosen here and the installer only adds to the result. Others get the collection itself.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.App.Boot;
using Plumfeld.Data;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Abc;
using Plumfeld.Games.Colouring;
using Plumfeld.Games.Hidden;
using Plumfeld.Games.Words;
using Plumfeld.Lobby.Library;
using Plumfeld.Lobby.Reader;
using Plumfeld.Pet.Room;
using Plumfeld.Pet.Selection;

namespace Plumfeld.App.Wiring;

/// <summary>Every scene of the app, and what it is made of.</summary>
internal static class SceneTable
{
    public static void InstallBindings(IServiceCollection services)
    {
        BootstrapperSceneInstaller.InstallBindings(services.AddScene(SceneNames.Boot));
        SelectPetSceneInstaller.InstallBindings(services.AddScene(SceneNames.SelectDog));
        // The pet room, like the lobby, the ABC game and the hidden game below, takes the plain
        // collection, so this table ties no scene name to it.
        PetRoomSceneContextInstaller.InstallBindings(services);
        LobbySceneInstaller.InstallBindings(services);
        StorySceneInstaller.InstallBindings(services.AddScene(SceneNames.PoemScene));
        PaintingGameSceneInstaller.InstallBindings(services.AddScene(SceneNames.PaintingGameScene));
        AbcLobbySceneContextInstaller.InstallBindings(services.AddScene(SceneNames.AbcLevelsScene));
        AbcGameSceneContextInstaller.InstallBindings(services);
        LearnWordsSceneContextInstaller.InstallBindings(services.AddScene(SceneNames.MiniGamesLearnWords));
        HiddenGameSceneInstaller.InstallBindings(services);
    }
}
