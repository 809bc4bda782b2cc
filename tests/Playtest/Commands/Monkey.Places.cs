using System.Reflection;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data;
using Plumfeld.Lobby.Reader;
using Plumfeld.Pet.Ar;
using Plumfeld.Pet.Shop.Coins;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Playtesting.Commands;

// Where the monkey has been: every scene, and the places within them, each known by a node that shows only there.
public sealed partial class Monkey
{
    private const string Slideshow = "Slideshow";
    private const string Listening = "Listening";

    private static readonly Dictionary<string, string> PlaceMarks = new()
    {
        ["Consent"] = "Consent",
        ["Welcome"] = "Welcome",
        ["Questionnaire"] = "Quiz",
        ["Tutorial"] = "Highlight",
        ["Messes"] = "Mess",
        ["Sleep"] = "SleepPopup",
        ["CoinsShop"] = PetCoinsShopView.Address,
        ["Film"] = "Film",
        ["Camera"] = "CameraPicture",
        ["CameraMessage"] = ArInfoPopupView.Address,
        [Listening] = Listening,
        ["Search"] = "SearchScreen",
        ["BookPreview"] = "Description",
        ["Settings"] = "PlayerSettings",
        ["Profile"] = "Avatars",
        ["Languages"] = "CloseLanguages",
        ["Message"] = InfoPopupView.Address,
        ["SelectGame"] = "SelectGamePopup",
        ["LevelFinished"] = "LevelFinished",
        ["BookFinished"] = "Rewards",
        ["DebugPanel"] = "DebugPanel",
        [Slideshow] = Slideshow,
    };

    /// <summary>Every scene of the app and every place that the monkey looks for within them.</summary>
    public static IReadOnlyList<string> Places { get; } =
    [
        .. typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetRawConstantValue()!),
        .. PlaceMarks.Keys,
    ];

    private void LookAround()
    {
        var stage = _app.Stage;
        var visible = _app.Visible();
        var shown = visible.Select(node => node.Name).OfType<string>().ToHashSet();
        if (visible.OfType<TalkButton>().Any(button => button.IsListening))
        {
            shown.Add(Listening);
        }

        var isReading = stage.Scenes.Loaded[^1].Name == SceneNames.PoemScene;
        if (isReading && _app.InScene<StorySceneController>().SlideshowEnabled)
        {
            shown.Add(Slideshow);
        }

        _reached.UnionWith(PlaceMarks.Where(place => shown.Contains(place.Value)).Select(place => place.Key));
    }

    // A scene counts as left when the child goes from it to another, not when the app starts again.
    private void NoteTheScene()
    {
        var scene = _app.Stage.Scenes.Loaded[^1].Name;
        _reached.Add(scene);
        if (scene != _scene && _scene is not null && !_isRestarting)
        {
            _left.Add(_scene);
        }

        _scene = scene;
    }
}
