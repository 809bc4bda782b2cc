using System.Security.Cryptography;
using System.Text;

namespace Plumfeld.Tools.Narration;

/// <summary>The recording of one clip: its voice reads it, sox levels it and oggenc encodes it.</summary>
public sealed class Take(Clip clip)
{
    private const int SampleRate = 44100;
    private const int Peak = -3;

    private const string Script = "speech.txt", Voiced = "voice.wav", Mastered = "master.wav", Encoded = "clip.ogg";
    private const string LeadIn = "0.25", Tail = "0.2";
    private const string Inaudible = "-50d";

    private static readonly ExternalProgram SoX = new("sox", "sox");
    private static readonly ExternalProgram OggEnc = new("oggenc", "vorbis-tools");

    // Levelled first, so that "inaudible" means the same for every voice. The compressor evens out loud and soft
    // words; the limiter then shaves the few sharp peaks that would otherwise set the level of the whole clip.
    private static readonly string[] Mastering =
    [
        "remix", "-", "norm", "-6", "rate", $"{SampleRate}", "highpass", "60",
        .. TrimStart("0.005"), "reverse", .. TrimStart("0.03"), "reverse",
        "compand", "0.01,0.25", "6:-70,-70,-36,-36,0,-18", "0", "-90", "0.01",
        "norm", "0", "compand", "0.0005,0.05", "1:-60,-60,-6,-6,0,-3", "0", "-90", "0.001",
        "norm", $"{Peak}",
    ];

    private readonly Speaker _speaker = Speaker.For(clip.Language)
        ?? throw new ToolException($"{clip.Name}: there is no voice for '{clip.Language}'");

    private string? _stamp;

    public Clip Clip => clip;

    /// <summary>The line that the stamps keep for the clip: a hash of everything that makes it, and its name.</summary>
    public string Stamp => _stamp ??=
        $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', Steps("")))))}  {clip.Name}";

    /// <summary>The programs to run, in order, with their files in <paramref name="folder"/>.</summary>
    public IReadOnlyList<Step> Steps(string folder)
    {
        string In(string file) => Path.Combine(folder, file);

        // -R seeds the dither, and the serial number would be random too: an unchanged clip keeps its bytes.
        return
        [
            _speaker.Speak(clip.Lines, clip.Pace, In(Script), In(Voiced)),
            new(SoX, ["-R", In(Voiced), "--encoding", "float", "--bits", "32", In(Mastered),
                .. Mastering, "gain", $"{_speaker.Level}", "pad", LeadIn, Tail]),
            new(OggEnc, ["--quiet", "-q2", "--serial=1", "-o", In(Encoded), In(Mastered)]),
        ];
    }

    /// <summary>Replaces <paramref name="ogg"/> only when every step has worked.</summary>
    public void RecordTo(string ogg)
    {
        var scratch = Directory.CreateTempSubdirectory("plumfeld-narration-");
        try
        {
            foreach (var step in Steps(scratch.FullName))
            {
                step.Run(clip.Name);
            }

            Directory.CreateDirectory(Path.GetDirectoryName(ogg)!);
            File.Move(Path.Combine(scratch.FullName, Encoded), ogg, overwrite: true);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    // A short fade where the silence is cut, so that the voice does not begin or end with a click.
    private static string[] TrimStart(string fade) => ["silence", "1", "1s", Inaudible, "fade", "h", fade];
}
