namespace Plumfeld.Tools.Sounds;

/// <summary>A synthesised sound: layers that play together, each one a chain of sox effects.</summary>
public sealed record Recipe(IReadOnlyList<SourceLine> Layers)
{
    public const string Extension = ".sox";

    public static Recipe Parse(string file, string text)
    {
        var layers = SourceLine.Split(file, text).ToList();
        if (layers.Find(layer => layer.Words[0] != "synth") is { } stray)
        {
            throw stray.Error($"a layer begins with 'synth', not '{stray.Words[0]}'");
        }

        return layers.Count > 0 ? new Recipe(layers) : throw new ToolException($"{file}: there are no layers");
    }
}
