using System.Runtime.InteropServices;

namespace Plumfeld.Tools.Sounds;

/// <summary>Records, levels and encodes one source, in a scratch folder of its own.</summary>
public sealed class Studio(string source, Pieces pieces) : IDisposable
{
    public const int SampleRate = 44100;
    public const int EffectPeak = -10;

    private const int MusicPeak = -3;
    private const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    private const string Inaudible = "-58d";
    private const string FadeInSeconds = "0.002", FadeOutSeconds = "0.01", CutOffSeconds = "0.08";
    private const string LongestLayerSeconds = "30";

    private static readonly ExternalProgram FluidSynth = new("fluidsynth", "fluidsynth");
    private static readonly ExternalProgram SoX = new("sox", "sox");
    private static readonly ExternalProgram OggEnc = new("oggenc", "vorbis-tools");

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("plumfeld-sound-");
    private int _files;

    /// <summary>Replaces <paramref name="ogg"/> only when every step has worked.</summary>
    public void RenderTo(string ogg)
    {
        var master = Record(source);

        // The stream's serial number is random unless given, and would change the bytes of an unchanged sound.
        var encoded = NewFile("ogg");
        OggEnc.Run(source, "--quiet", "-q2", "--serial=1", "-o", encoded, master);
        Directory.CreateDirectory(Path.GetDirectoryName(ogg)!);
        File.Move(encoded, ogg, overwrite: true);
    }

    public void Dispose() => _scratch.Delete(recursive: true);

    private string Record(string file) => (Path.GetExtension(file), File.ReadAllText(file)) switch
    {
        (Score.Extension, var text) => Perform(Score.Parse(file, text)),
        (CueSheet.Extension, var text) => Arrange(CueSheet.Parse(file, text)),
        (Call.Extension, var text) => Utter(Call.Parse(file, text)),
        (_, var text) => Synthesise(Recipe.Parse(file, text)),
    };

    private string Perform(Score score)
    {
        // Without its font, fluidsynth takes another one or renders silence, and reports success.
        if (!File.Exists(SoundFont))
        {
            throw new ToolException($"{source}: no {SoundFont}; install the Debian package fluid-soundfont-gm");
        }

        var (midi, take) = (NewFile("mid"), NewFile("wav"));
        File.WriteAllBytes(midi, MidiFile.From(score));
        FluidSynth.Run(
            source,
            "--quiet", "--no-midi-in", "--no-shell", "--chorus=0", "--gain=0.5", $"--sample-rate={SampleRate}",
            "-o", $"synth.reverb.room-size={(score.Loops ? "0.7" : "0.2")}", "-o", "synth.reverb.damp=0.4",
            "--audio-file-format=float", $"--fast-render={take}", SoundFont, midi);
        return score.Loops ? MasterLoop(take, score.Seconds, MusicPeak) : MasterEffect(take);
    }

    private string Synthesise(Recipe recipe)
    {
        // The blank input is cut short because a synth without a length would fill the disk.
        string[] blank = ["--rate", $"{SampleRate}", "--null"];
        return MasterEffect(Mix([.. recipe.Layers.Select(
            layer => Sox(blank, ["trim", "0", LongestLayerSeconds, .. layer.Words], layer.Place))]));
    }

    private string Utter(Call call)
    {
        var take = NewFile("f32");
        File.WriteAllBytes(take, MemoryMarshal.AsBytes<float>(Throat.Utter(call)));
        return MasterEffect(Sox(["--rate", $"{SampleRate}", "--channels", "1", take], []));
    }

    private string Arrange(CueSheet sheet)
    {
        var takes = sheet.Cues.DistinctBy(cue => cue.Piece)
            .ToDictionary(cue => cue.Piece, cue => Record(pieces.FileOf(cue)));
        var length = $"{sheet.Seconds}";
        string Place(Cue cue, double time) => Sox([takes[cue.Piece]],
            ["speed", $"{cue.Pitch * 100}c", "rate", $"{SampleRate}", "gain", $"{cue.Gain}", "pad", $"{time}", length]);

        var mix = Mix([.. sheet.Cues.SelectMany(cue => cue.Times, Place)]);
        return sheet.Loops
            ? MasterLoop(mix, sheet.Seconds, sheet.Peak)
            : Sox([mix], ["fade", "h", "0", length, CutOffSeconds, "norm", $"{sheet.Peak}"]);
    }

    // What still rings after the end is laid over the start, where it is heard when the loop comes round.
    private string MasterLoop(string take, double seconds, int peak)
    {
        var length = $"{Math.Round(seconds * SampleRate)}s";
        var folded = Mix([Sox([take], ["trim", "0", length]), Sox([take], ["trim", length])]);
        return Sox([folded], ["trim", "0", length, "norm", $"{peak}"]);
    }

    private string MasterEffect(string take)
    {
        static string[] TrimStart(string fade) => ["silence", "1", "1s", Inaudible, "fade", "h", fade];

        string[] level = ["norm", $"{EffectPeak}"];
        string[] trimEnds = [.. TrimStart(FadeInSeconds), "reverse", .. TrimStart(FadeOutSeconds), "reverse"];

        // Levelled first so that "inaudible" means the same for every take, and again as a fade may shave the peak.
        return Sox([take], ["remix", "-", .. level, .. trimEnds, .. level]);
    }

    private string Mix(string[] takes) => takes is [var only] ? only : Sox(["--combine", "mix", .. takes], []);

    // -R seeds the noise, so that the same recipe gives the same sound.
    private string Sox(string[] inputs, string[] effects, string? place = null)
    {
        var output = NewFile("wav");
        SoX.Run(place ?? source, ["-R", .. inputs, "--encoding", "float", "--bits", "32", output, .. effects]);
        return output;
    }

    private string NewFile(string extension) => Path.Combine(_scratch.FullName, $"{++_files}.{extension}");
}
