using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Progress;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Scenes;
using Plumfeld.Lobby.Library;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby;

/// <summary>The words that the lobby's tests are written in.</summary>
internal static class LobbyPlay
{
    /// <summary>The sample library's lobby, with an empty reader that comes and goes and leaves the lobby be.</summary>
    public static Playtest WithBooks(
        Action<ProgressData>? arrange = null,
        SelectedMode tab = SelectedMode.PoemsLibrary,
        PoemsGoogleDataScriptableObject? library = null,
        Action<IServiceCollection>? rebind = null,
        PlaytestOptions? options = null) => Playtest.InLobby(
            arrange,
            (options ?? new PlaytestOptions()) with
            {
                Rebind = services =>
                {
                    // The scene manager takes the first scene of a name, so the real reader goes before its
                    // stand-in comes; the real one would show its first page and take the lobby away.
                    foreach (var reader in services.Where(binding =>
                        binding.ImplementationInstance is SceneDefinition { Name: SceneNames.PoemScene }).ToList())
                    {
                        services.Remove(reader);
                    }

                    services.AddScene(SceneNames.PoemScene);
                    rebind?.Invoke(services);
                },
            },
            tab,
            library ?? SampleLibrary.Create());

    extension(Playtest app)
    {
        public LobbySceneView Lobby => app.Stage.Scenes.Loaded
            .Single(scene => scene.Name == SceneNames.MainMenu)
            .Services.GetRequiredService<LobbySceneView>();

        public ProgressManager Progress => app.Get<ProgressManager>();

        public PoemsGoogleDataScriptableObject Library => app.Get<PoemsGoogleDataScriptableObject>();

        /// <summary>The ids of the books on a shelf, from its left end.</summary>
        public string[] BooksOn(string shelf) =>
            [.. app.Lobby.LibraryShelves[shelf].GetBooks().Select(cover => cover.Book!.PoemId)];

        /// <summary>Waits for a scene that comes on top behind a splash, which the scene itself takes away.</summary>
        public void UntilLoaded(string name) =>
            app.Until(() => app.Stage.Scenes.Loaded.Any(scene => scene.Name == name), name);

        /// <summary>Scrolls the shelves until a node shows whole, and taps it.</summary>
        public void TapInLobby(string path)
        {
            app.ScrollTo("Lobby", path);
            app.Tap(path);
        }

        /// <summary>Taps a cover and waits for the book to lie open.</summary>
        public void OpenBook(string path)
        {
            app.TapInLobby(path);
            app.Until(() => app.Lobby.AnimatedBook.Openness == 1, "the book to open");
            app.Wait(0.6f);
        }
    }
}
