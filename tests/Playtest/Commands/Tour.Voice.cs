using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

public sealed partial class Tour
{
    /// <summary>The room with a voice service set, so that it shows the talk button, at rest and listening.</summary>
    /// <remarks>Nothing listens at the address: the turn that the release begins ends quietly.</remarks>
    private void Voice()
    {
        using var settings = new TempFolder();
        settings.Write("settings.json", """{ "Voice": { "Address": "http://127.0.0.1:9/", "Timeout": 1 } }""");
        using var app = Playtest.InPetRoom(options: _options with { SettingsFile = settings["settings.json"] });
        app.Wait(1);
        Shot(app, "room-talk");

        var button = app.CentreOf("Talk");
        app.Touch(TouchPhase.Began, button);
        app.Wait(0.6f);
        Shot(app, "room-talk-listening");
        app.Touch(TouchPhase.Ended, button);
        app.Wait(1);
    }
}
