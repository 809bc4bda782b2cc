/*
 * Drives the speech example from its controls to the request that reaches the fake voice service.
 * The test builds the chain by hand, from settings through wrapper and manager to the screen, sets
 * model, voice and speed there, talks, and then reads the JSON that was sent. It also compares the
 * mascot's place before, during and after the shake.
 */
using System.Text.Json;
using Plumfeld.Core.Storage;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Pet.Voice;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Pet.Voice;
using Plumfeld.Tools.Voice;

namespace Plumfeld.Tests.Tools.Voice;

/// <summary>
/// xUnit runs the tests of one collection one after another, so those that share this name do not
/// overlap.
/// </summary>
[Collection(nameof(FakeVoiceService))]
public sealed class SpeechExampleTests
{
    [Fact]
    public void Saying_a_text_sends_the_chosen_model_voice_and_speed_and_the_picture_shakes_and_comes_back()
    {
        // Usings are disposed in reverse order, so the folder goes last, after the claim on it has
        // been given up.
        using var folder = new TempFolder();
        using var data = DataFolder.Claim(folder.Path);
        using var test = new TestStage();
        using var service = new FakeVoiceService();
        Theme.Install(test.Stage.Fonts);
        var settings = new VoiceSettings(service.Address, "test-key");
        var manager = new TTSManager(new OpenAIWrapper(settings), new AudioPlayer(new AudioSource(test.Stage.Mixer), data));
        var example = test.Show(new UIExample(manager, new TTSSetup { CustomText = "Woof woof" }));
        ((Dropdown)Find(example, "Model")).Value = 1;
        ((Dropdown)Find(example, "Voice")).Value = (int)TTSVoice.Shimmer;
        ((Slider)Find(example, "Speed")).Value = 2.6f;
        var puppy = Find(example, "Mascot");
        var home = puppy.AnchoredPosition;

        example.Talk();
        // The shake is still going after 1.5 seconds and over by 2.5.
        test.Wait(1.5f);
        var shaken = puppy.AnchoredPosition;
        test.Wait(1);

        var body = JsonDocument.Parse(service.To(FakeVoiceService.Speech).Single().Body).RootElement;
        // Speed is compared as raw text, because 2.6f widened to a double would be sent as
        // 2.5999999046325684.
        Assert.Equal(
            ("tts-1-hd", "shimmer", "Woof woof", "2.6"),
            (body.GetProperty("model").GetString(), body.GetProperty("voice").GetString(),
                body.GetProperty("input").GetString(), body.GetProperty("speed").GetRawText()));
        Assert.Equal("2.60", ((Label)Find(example, "SpeedValue")).Text);
        Assert.Equal((TTSModel.TTS_1_HD, TTSVoice.Shimmer), (manager.Model, manager.Voice));
        Assert.NotEqual(home, shaken);
        Assert.Equal(home, puppy.AnchoredPosition);
    }

    private static Node Find(Node root, string name) => Playtest.Below(root).First(node => node.Name == name);
}
