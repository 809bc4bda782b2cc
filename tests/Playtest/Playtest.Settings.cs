using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Scenes;
using Plumfeld.Lobby.Settings;

namespace Plumfeld.Playtesting;

// The child's settings panel, in a little scene of its own over the puppy's room.
public sealed partial class Playtest
{
    public const string SettingsScene = "SettingsCorner";

    /// <summary>A later start in the room, with the settings panel's scene ready on top and its panel shut.</summary>
    public static Playtest WithSettingsPanel(Action<ProgressData>? arrange = null, PlaytestOptions? options = null)
    {
        options ??= new PlaytestOptions();
        var app = InPetRoom(arrange, options with { Rebind = options.Rebind + BindSettingsScene });
        app.LoadSettingsScene();
        return app;
    }

    public PlayerSettingsPanelController SettingsPanel => InScene<PlayerSettingsPanelController>();

    /// <summary>Loads the settings panel's scene over the others, and lets it start.</summary>
    public void LoadSettingsScene()
    {
        Stage.Run(() => Stage.Scenes.Load(SettingsScene, LoadSceneMode.Additive));
        Until(() => Stage.Scenes.Loaded[^1].Name == SettingsScene, "the settings panel's scene");
        Wait(0.1f);
    }

    /// <summary>Has the panel slide in, as the lobby's profile button does, and waits until it is still.</summary>
    public void OpenSettingsPanel()
    {
        SettingsPanel.ShowSettingsPanel();
        Wait(1);
    }

    private static void BindSettingsScene(IServiceCollection services) =>
        services.AddScene(SettingsScene).With<PlayerSettingsPanelView>().With<PlayerSettingsPanelController>();
}
