namespace Plumfeld.Tools.Voice;

/// <summary>What a speech demonstration starts with: a key to try, and a text to say.</summary>
public sealed class TTSSetup
{
    public string OpenAIKey { get; set; } = "";

    public string CustomText { get; set; } = "";
}
