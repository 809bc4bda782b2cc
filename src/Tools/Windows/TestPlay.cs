using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.App;
using Plumfeld.App.Launch;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Player;
using Plumfeld.Engine;
using Plumfeld.Games.Abc;
using Plumfeld.Games.Hidden;
using AbcLevel = Plumfeld.Data.Abc.LevelData;
using HiddenLevel = Plumfeld.Data.Hidden.LevelData;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// The whole app, played in an editor's window straight from the scene under test, with the editor's data in the
/// place of the shipped. It runs on a save of its own, made for the play and deleted after it, on which consent is
/// given and the tutorial done. The play ends when the game leaves its scene or the window is closed, and the editor
/// runs on.
/// </summary>
public sealed class TestPlay
{
    private readonly string _scene;
    private readonly Action<IServiceCollection> _rebind;
    private readonly Action<Stage> _prepare;

    private TestPlay(string scene, Action<IServiceCollection> rebind, Action<Stage> prepare) =>
        (_scene, _rebind, _prepare) = (scene, rebind, prepare);

    /// <summary>Traces the level's letters in a language, such as the letters' own, which the app speaks too.</summary>
    public static TestPlay OfLetters(LevelsData levels, AllLettersData letters, AbcLevel level, string language)
    {
        levels.SelectedLevel = level;
        return new TestPlay(SceneNames.AbcGameScene, new AbcDataInstaller(levels, letters).InstallBindings, app =>
        {
            app.Localization.LanguageCode = language;
            app.Get<AbcProgressManager>().SetLanguage(MiniGamesLanguage.FromCode(language));
        });
    }

    /// <summary>Plays one hidden-objects level in a language, in the layout and with the tasks of the options.</summary>
    public static TestPlay OfHiddenLevel(
        HiddenLevelsData levels, HiddenLevel level, LevelOptions options, string language)
    {
        level.CurrentLevelOptions = options;
        levels.SelectedLevel = level;
        return new TestPlay(SceneNames.HiddenGame, new HiddenDataInstaller(levels).InstallBindings, app =>
        {
            app.Localization.LanguageCode = language;
            app.Get<HiddenProgressManager>().SetLanguage(MiniGamesLanguage.FromCode(language));
        });
    }

    /// <summary>From the next frame on, the app runs in the editor's window in the editor's place.</summary>
    /// <remarks>The app's warnings and errors go to the editor's journal, and so does a play that cannot start.</remarks>
    public void Start(Stage editor)
    {
        Play? play = null;
        editor.Host.Lend(() => (play = Open(editor))?.App.Stage, _ => play?.Dispose());
    }

    private Play? Open(Stage editor)
    {
        var folder = Directory.CreateTempSubdirectory("plumfeld-play-").FullName;
        DataFolder? data = null;
        PlumfeldApp? app = null;
        try
        {
            var options = new LaunchOptions(folder, editor.Host.Display.Size, FirstScene: _scene);
            data = DataFolder.Claim(folder);
            app = new PlumfeldApp(editor.Host, options, AppSettings.Load(null), data, NullLogger.Instance, _rebind);
            app.Stage.Journal.Written += entry =>
            {
                if (entry.Level >= LogLevel.Warning)
                {
                    editor.Journal.Write(entry.Level, entry.Message, entry.Exception);
                }
            };
            BehindConsentAndTutorial(app.Stage);
            EndsWithTheScene(app.Stage);
            app.Start();
            _prepare(app.Stage);
            return new Play(app, data, folder);
        }
        // Whatever stops the app from starting, the editor runs on with its edits.
        catch (Exception error)
        {
            editor.Enter();
            editor.Journal.Write(LogLevel.Error, $"The test play cannot start: {error.Message}", error);
            app?.Dispose();
            data?.Dispose();
            Directory.Delete(folder, recursive: true);
            return null;
        }
    }

    // A game unloads itself when it ends or the child goes back; in a play there is nothing under it to go back to.
    private void EndsWithTheScene(Stage app) => app.Scenes.SceneUnloaded += scene =>
    {
        if (scene.Name == _scene)
        {
            app.Close();
        }
    };

    private static void BehindConsentAndTutorial(Stage app)
    {
        app.Enter();
        PlayerPrefsManager.GdprAccepted = true;
        var progress = new ProgressData { TutorialFinished = true };
        app.Get<SaveStore>().Save(ProgressManager.RecordKey, progress, DataJson.Default.ProgressData);
    }

    /// <summary>A running app and the save that is thrown away with it.</summary>
    private sealed record Play(PlumfeldApp App, DataFolder Data, string Folder) : IDisposable
    {
        public void Dispose()
        {
            App.Dispose();
            Data.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }
}
