/*
 * Parses a figure from lines of words into bones and clips, and works out an order in which its
 * bones can be posed. Each line is a cursor that moves as words are taken, so the constructor's
 * steps rely on their sequence: all names first, so that a line may refer to a bone further down,
 * then the rest of each bone. Clip files come last, since their reader is handed this rig.
 */
using Plumfeld.Engine.Content;

namespace Plumfeld.Engine.Skeletons;

/// <summary>A figure's bones, from back to front, and its clips. See docs/skeletons.md.</summary>
public sealed class Rig
{
    private readonly List<int> _posingOrder = [];

    /// <param name="textOf">Gives the text of the rig, and of the files of clips that it names.</param>
    /// <exception cref="ContentException">A line is wrong. The message names it.</exception>
    public Rig(string id, Func<string, string> textOf, Func<string, Sprite> pictureOf)
    {
        // Taking "clips" also moves past it, so those lines have their file name next.
        var lines = Words.LinesOf(id, textOf(id)).ToLookup(line => line.Take("clips"));
        Names = [.. lines[false].Select(line => line.Take())];
        Bones = [.. lines[false].Select((line, index) => ReadBone(Names[index], line, pictureOf))];
        foreach (var (index, line) in lines[false].Index())
        {
            Order(index, line, depth: 0);
        }

        var reader = new ClipReader(this);
        foreach (var file in lines[true].Select(line => line.Take()))
        {
            Words.LinesOf(file, textOf(file)).ForEach(reader.Read);
        }
    }

    internal List<string> Names { get; }

    internal Bone[] Bones { get; }

    internal Dictionary<string, Clip> Clips { get; } = [];

    /// <summary>Each bone comes after those that its place depends on.</summary>
    internal IReadOnlyList<int> PosingOrder => _posingOrder;

    public static Rig Read(ContentStore content, string id) =>
        new(id, file => ContentException.Reading(content.FileOf(file), File.ReadAllText), content.Picture);

    public float SecondsOf(string clip) => ClipNamed(clip).Seconds;

    internal Clip ClipNamed(string name) =>
        Clips.GetValueOrDefault(name) ?? throw new ContentException($"The rig has no clip '{name}'.");

    private Bone ReadBone(string name, Words line, Func<string, Sprite> pictureOf)
    {
        var parent = line.Take("-") ? Bone.None : line.IndexOf(line.Take(), Names);
        var bone = new Bone(name, line.Pair(line.Take())) { Parent = parent };
        while (line.Next is not null)
        {
            // Any word that is not an option counts as a picture id. Pictures keep their order on
            // the line, because a pose picks one by index.
            bone = line.Take() switch
            {
                "mirrored" => bone with { IsMirrored = true },
                "hidden" => bone with { IsHidden = true },
                "solid" => bone with { IsSolid = true },
                "wide" => bone with { Width = line.Number(line.Take()) },
                "reaches" => bone with { Reaches = line.IndexOf(line.Take(), Names) },
                "rides" => bone with { Rides = line.IndexOf(line.Take(), Names) },
                "lags" => bone with { Follower = new Follower(line.Pair(line.Take()), line.Number(line.Take())) },
                var picture => bone with { Pictures = [.. bone.Pictures, pictureOf(picture)] },
            };
        }

        return bone;
    }

    private void Order(int bone, Words line, int depth)
    {
        // Without a ring, a chain through all N bones ends at depth N, so going deeper proves one.
        // If two bones are each other's parent, depths 0 to 2 pass and 3 throws.
        if (depth > Bones.Length)
        {
            throw line.Fault("Its bones hang on each other in a ring.");
        }

        if (bone != Bone.None && !_posingOrder.Contains(bone))
        {
            Order(Bones[bone].Parent, line, depth + 1);
            Order(Bones[bone].Reaches, line, depth + 1);
            Order(Bones[bone].Rides, line, depth + 1);
            // Added after all that it depends on, and only once, so the list grows as long as
            // Bones.
            _posingOrder.Add(bone);
        }
    }
}
