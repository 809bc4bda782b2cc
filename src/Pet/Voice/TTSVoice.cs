namespace Plumfeld.Pet.Voice;

/// <summary>The voices of the speech service. It is sent each one's name in lower case.</summary>
public enum TTSVoice
{
    Alloy = 0,
    Echo = 1,
    Fable = 2,
    Onyx = 3,
    Nova = 4,
    Shimmer = 5,
}
