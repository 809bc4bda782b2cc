namespace Plumfeld.Tools.Narration;

/// <summary>A voice of pico2wave, which takes its text as an argument, with tags for its volume, pace and pauses.</summary>
public sealed class Pico(string language, double level) : Speaker(level)
{
    // At its own volume it clips its loudest vowels.
    private const int Volume = 30;
    private const string Pause = """<break time="350ms"/>""";

    private static readonly ExternalProgram Program = new("pico2wave", "libttspico-utils");

    public override Step Speak(IReadOnlyList<string> lines, int pace, string script, string wav) => new(
        Program,
        ["-l", language, "-w", wav,
            $"""<volume level="{Volume}"><speed level="{pace}">{string.Join(Pause, lines)}</speed></volume>"""]);
}
