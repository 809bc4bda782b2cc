namespace Plumfeld.Tools.Narration;

/// <summary>A voice of RHVoice, which reads a text file and pauses at each blank line.</summary>
public sealed class RhVoice(string profile, string package, double level) : Speaker(level)
{
    private readonly ExternalProgram _program = new("RHVoice-test", package);

    public override Step Speak(IReadOnlyList<string> lines, int pace, string script, string wav) => new(
        _program,
        ["-p", profile, "-r", $"{pace}", "-i", script, "-o", wav],
        new Script(script, string.Join("\n\n", lines) + "\n"));
}
