/*
 * Gives each model the name the speech service knows it by; a value outside the enum, such as a
 * cast 2, is logged and answered as TTS_1 instead of throwing.
 */
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Pet.Voice;

/// <summary>The speech service's names of the models.</summary>
public static class TTSModelExtensions
{
    public static string EnumToString(this TTSModel model)
    {
        switch (model)
        {
            case TTSModel.TTS_1_HD:
                return "tts-1-hd";
            case TTSModel.TTS_1:
                return "tts-1";
            default:
                Log.Info($"{model} is not a valid TTSModel.");
                return "tts-1";
        }
    }
}
