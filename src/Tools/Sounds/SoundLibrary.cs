/*
 * Update describes the sources, compares their stamps with the saved ones, and calls back for
 * those whose stamp is unknown or whose Ogg is missing. A stamp joins the source's path to a hash
 * over its bytes and those of the pieces it uses, so editing a shared piece makes the sheets that
 * play it stale. Describing a cue sheet parses it, so a malformed sheet or a missing piece throws
 * before anything is rendered.
 */
using System.Security.Cryptography;

namespace Plumfeld.Tools.Sounds;

/// <summary>The sources in <c>scores/</c>, their Oggs in <c>sound/</c>, and the stamps that tie them.</summary>
public sealed class SoundLibrary(string content)
{
    private readonly string _scores = Path.Combine(content, "scores");
    private readonly Pieces _pieces = new(content);

    private string StampFile => Path.Combine(_scores, "stamps.txt");

    /// <summary>Calls <paramref name="render"/> with each new or changed source and the Ogg to make of it.</summary>
    public void Update(Action<string, string> render)
    {
        var sounds = FindSounds();
        var stamps = ReadStamps();
        foreach (var sound in sounds.Where(sound => !sound.IsFresh(stamps)))
        {
            // The stamp is added only after render returns: if it throws, the source stays stale
            // and is tried again on the next run.
            render(sound.Source, sound.Ogg);
            stamps.Add(sound.Stamp);

            // Saved at once, so that a bad source further on does not undo this one's work.
            SaveStamps(sounds, stamps);
        }
    }

    private List<Sound> FindSounds()
    {
        if (!Directory.Exists(_scores))
        {
            throw new ToolException($"{_scores}: no such folder; name the content folder with --content");
        }

        var sounds = Directory.EnumerateFiles(_scores, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is Score.Extension or Recipe.Extension or CueSheet.Extension)
            .Where(file => !_pieces.Contains(file))
            .Select(Describe)
            .OrderBy(sound => sound.Source.Replace('\\', '/'), StringComparer.Ordinal)
            .ToList();
        // A bell.score and a bell.sox in one folder would both make bell.ogg, and the later would
        // overwrite the earlier.
        return sounds.GroupBy(sound => sound.Ogg).FirstOrDefault(twins => twins.Count() > 1) is { } clash
            ? throw new ToolException($"{clash.First().Source}: makes the same Ogg as {clash.Last().Source}")
            : sounds;
    }

    private Sound Describe(string source)
    {
        // Forward slashes keep the stamp the same whichever separator the system uses.
        var name = Path.GetRelativePath(_scores, source).Replace('\\', '/');
        byte[] sources = [.. _pieces.UsedBy(source).Prepend(source).SelectMany(File.ReadAllBytes)];
        var hash = Convert.ToHexStringLower(SHA256.HashData(sources));
        return new Sound(source, Path.Combine(content, "sound", Path.ChangeExtension(name, ".ogg")), $"{hash}  {name}");
    }

    private HashSet<string> ReadStamps() => File.Exists(StampFile) ? [.. File.ReadLines(StampFile)] : [];

    /// <summary>
    /// The file is rewritten from the sounds that are fresh now, which drops the stamps of deleted
    /// sources and of earlier contents.
    /// </summary>
    private void SaveStamps(List<Sound> sounds, HashSet<string> stamps) => File.WriteAllText(
        StampFile,
        string.Concat(sounds.Where(sound => sound.IsFresh(stamps)).Select(sound => $"{sound.Stamp}\n")));

    private sealed record Sound(string Source, string Ogg, string Stamp)
    {
        public bool IsFresh(HashSet<string> stamps) => stamps.Contains(Stamp) && File.Exists(Ogg);
    }
}
