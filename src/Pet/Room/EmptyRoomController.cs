using Plumfeld.Core.Audio;
using Plumfeld.Core.Effects;
using Plumfeld.Core.Popups;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Pet.Room;

/// <summary>Lets the splash run its time, then opens the room to music.</summary>
public sealed class EmptyRoomController(Scene scene, PopupManager popups, MusicManager music, TapHandler taps)
    : IInitializable
{
    public void Initialize() => scene.Run(async () =>
    {
        music.PlayMusic();
        await Wait.Until(() => !popups.IsLoaderActive);
        popups.HideSplashLoadingScreen();
        taps.IsActive = true;
    });
}
