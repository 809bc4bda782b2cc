/*
 * Builds the voice command from two subcommands that differ only in their name, description and
 * the node they show. Setting up a command just declares its options; the work waits in the
 * action, which loads the settings, claims the data folder and then opens the window, in that
 * order. Failures of settings or storage are turned into a ToolException, so that the user gets
 * one line to act on.
 */
using System.CommandLine;
using Plumfeld.App.Launch;
using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Voice;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Voice;

/// <summary><c>plumfeld-tools voice chat|speech</c>: the puppy's voice chat and voice, on screens for grown-ups.</summary>
/// <remarks>They read the voice settings as the app does: the shipped ones, a file, then PLUMFELD_Voice__ variables.</remarks>
public sealed class VoiceCommand : Command
{
    public const string SampleText = "Hello! I am your puppy. Shall we play together?";

    public VoiceCommand() : base("voice", "Try the puppy's voice chat and voice in a window.")
    {
        Add(Screen("chat", "Talk with the puppy and see what it heard and answered.", (voice, data) =>
            new AiCharacterController(voice, data)));
        // Stage.Current is read inside the lambda, so it is looked up when the screen is built and
        // not when the command is declared.
        Add(Screen("speech", "Hear a typed text in the puppy's voice, with a model, a voice and a speed.", (voice, data) =>
            new UIExample(
                new TTSManager(new OpenAIWrapper(voice), new AudioPlayer(new AudioSource(Stage.Current.Mixer), data)),
                new TTSSetup { CustomText = SampleText })));
    }

    /// <summary>
    /// DoNotVerify gives the path even if the system folder does not exist yet; without it the
    /// result would be empty and the data would land in the working directory.
    /// </summary>
    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Plumfeld Tools");

    private static Command Screen(string name, string description, Func<VoiceSettings, DataFolder, Node> build)
    {
        var settings = CommandLine.SettingsOption();
        var data = CommandLine.DataOption();
        data.Description = "Keep the last recording and answer in this folder.";
        var window = CommandLine.WindowOption($"The window's size, {ToolWindow.UsualSize.Width}x{ToolWindow.UsualSize.Height} if none is given.");
        var command = new Command(name, description) { settings, data, window };
        command.SetAction(given =>
        {
            // Loaded first, so that without a voice service the command ends before it claims a
            // folder or opens a window.
            var voice = Load(given.GetValue(settings));
            // Disposed when the action ends, also if showing the window throws.
            using var folder = Claim(given.GetValue(data) ?? UsualDataFolder);
            ToolWindow.Show($"Plumfeld voice {name}", given.GetValue(window), () => build(voice, folder),
                given.InvocationConfiguration.Error);
        });
        return command;
    }

    private static VoiceSettings Load(string? file)
    {
        try
        {
            // A missing Voice section and a disabled one both end in the throw, which the catch
            // below lets through, as it takes only SettingsException.
            return AppSettings.Load(file).Voice is { IsEnabled: true } voice
                ? voice
                : throw new ToolException("No voice service is set. Give Voice:Address in a --settings file, "
                    + "or in the variable PLUMFELD_Voice__Address.");
        }
        catch (SettingsException exception)
        {
            throw new ToolException(exception.Message);
        }
    }

    private static DataFolder Claim(string path)
    {
        try
        {
            return DataFolder.Claim(path);
        }
        catch (StorageException exception)
        {
            throw new ToolException(exception.Message);
        }
    }
}
