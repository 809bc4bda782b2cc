/*
 * Asks OpenAIWrapper for speech with each voice and reads the model and voice names back from the
 * JSON that FakeVoiceService received. The sound returned must be the service's own bytes.
 */
using System.Text.Json;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Tests.Pet.Voice;

[Collection(nameof(FakeVoiceService))]
public sealed class SpeechNameTests
{
    /// <summary>
    /// The value 7 is no member of TTSModel, so it stands for an unknown model, which must fall
    /// back to "tts-1".
    /// </summary>
    [Theory]
    [InlineData(TTSModel.TTS_1, TTSVoice.Alloy, "tts-1", "alloy")]
    [InlineData(TTSModel.TTS_1_HD, TTSVoice.Echo, "tts-1-hd", "echo")]
    [InlineData(TTSModel.TTS_1, TTSVoice.Fable, "tts-1", "fable")]
    [InlineData(TTSModel.TTS_1_HD, TTSVoice.Onyx, "tts-1-hd", "onyx")]
    [InlineData(TTSModel.TTS_1, TTSVoice.Nova, "tts-1", "nova")]
    [InlineData((TTSModel)7, TTSVoice.Shimmer, "tts-1", "shimmer")]
    public void The_speech_service_is_sent_its_names_of_the_model_and_the_voice(
        TTSModel model, TTSVoice voice, string modelName, string voiceName)
    {
        using var test = new TestStage();
        using var service = new FakeVoiceService();
        var wrapper = new OpenAIWrapper(new VoiceSettings(service.Address, "test-key"));

        var sound = test.Finish(test.Stage.Lifetime.Start(() => wrapper.RequestTextToSpeech("Woof", model, voice, 1)));

        Assert.Equal(service.Sound, sound);
        var body = JsonDocument.Parse(service.To(FakeVoiceService.Speech).Single().Body).RootElement;
        Assert.Equal((modelName, voiceName), (body.GetProperty("model").GetString(), body.GetProperty("voice").GetString()));
        // The warning must appear just when the model is undefined: 7 logs "7 is not a valid
        // TTSModel.", and a defined model logs no such line.
        Assert.Equal(
            !Enum.IsDefined(model),
            test.Log.Any(entry => entry.Message == $"{(int)model} is not a valid TTSModel."));
    }
}
