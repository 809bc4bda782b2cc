using System.Text.Json;
using Plumfeld.Data.Hidden;
using Plumfeld.Tools.Import;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// The hidden-objects levels of a content folder, as the level editor holds them: edited in memory, and written back
/// only when they differ from what was read or last saved.
/// </summary>
public sealed class HiddenLevelsFile
{
    public const string Id = "hidden-levels";

    private readonly string _content;
    private string _stored;

    private HiddenLevelsFile(string content, HiddenLevelsData levels)
    {
        (_content, Levels) = (content, levels);
        _stored = Form(levels);
    }

    public HiddenLevelsData Levels { get; }

    /// <summary>Whether the levels differ from what the file holds.</summary>
    public bool IsChanged => Form(Levels) != _stored;

    public string Path => System.IO.Path.Combine(_content, "data", $"{Id}.json");

    /// <exception cref="ToolException">The folder has no levels file, or the file cannot be read.</exception>
    public static HiddenLevelsFile Read(string content)
    {
        var file = System.IO.Path.Combine(content, "data", $"{Id}.json");
        if (!File.Exists(file))
        {
            throw new ToolException($"{file}: no such file; name the content folder with --content");
        }

        try
        {
            var levels = JsonSerializer.Deserialize(File.ReadAllText(file), HiddenJson.Default.HiddenLevelsData);
            return new HiddenLevelsFile(content, levels ?? throw new ToolException($"{file}: holds no levels"));
        }
        catch (JsonException error)
        {
            throw new ToolException($"{file}: {error.Message}");
        }
    }

    /// <summary>Writes the levels where they differ from the file.</summary>
    /// <returns>Whether the file was written.</returns>
    public bool Save()
    {
        var form = Form(Levels);
        if (form == _stored)
        {
            return false;
        }

        new DataFolder(_content).Replace(Id, Levels, HiddenJson.Default.HiddenLevelsData);
        _stored = form;
        return true;
    }

    private static string Form(HiddenLevelsData levels) => JsonSerializer.Serialize(levels, HiddenJson.Default.HiddenLevelsData);
}
