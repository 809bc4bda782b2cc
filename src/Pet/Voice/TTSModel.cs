namespace Plumfeld.Pet.Voice;

/// <summary>The speech service's models: the quick one, and the clearer slower one.</summary>
public enum TTSModel
{
    TTS_1 = 0,
    TTS_1_HD = 1,
}
