using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;

namespace Plumfeld.Playtesting;

// Getting about in the lobby.
public sealed partial class Playtest
{
    /// <summary>Walks from the puppy's room to a tab of the lobby, as a child does, and waits for it to settle.</summary>
    /// <param name="library">Stands in for the shipped library.</param>
    public static Playtest InLobby(
        Action<ProgressData>? arrange = null,
        PlaytestOptions? options = null,
        SelectedMode tab = SelectedMode.PoemsLibrary,
        PoemsGoogleDataScriptableObject? library = null)
    {
        options ??= new PlaytestOptions();
        if (library is not null)
        {
            var rebind = options.Rebind;
            options = options with
            {
                Rebind = services =>
                {
                    rebind?.Invoke(services);
                    services.AddSingleton(library);
                },
            };
        }

        var app = InPetRoom(arrange, options);
        app.Tap(tab switch { SelectedMode.Games => "Games", SelectedMode.Printables => "Paint", _ => "Books" });
        app.Until(SceneNames.MainMenu);
        app.Wait(1);
        return app;
    }
}
