using Plumfeld.Lobby.Settings;

namespace Plumfeld.Playtesting.Commands;

// The child's settings panel sliding in over the room with the profile, and out again.
public static partial class Bench
{
    private const int FramesAPanel = 180;

    private static void Settings(BenchSheet output) =>
        Scene(output, "settings", () => Playtest.WithSettingsPanel(), (app, frame) =>
        {
            if (frame % FramesAPanel == 0)
            {
                app.SettingsPanel.ShowSettingsPanel();
            }
            else if (frame % FramesAPanel == FramesAPanel / 2)
            {
                app.Stage.Run(() => app.InScene<PlayerSettingsPanelView>().HidePanel());
            }
        });
}
