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

    private readonly DataFolder _folder;
    private string _stored;

    private HiddenLevelsFile(DataFolder folder, HiddenLevelsData levels)
    {
        (_folder, Levels) = (folder, levels);
        _stored = Form(levels);
    }

    public HiddenLevelsData Levels { get; }

    /// <summary>Whether the levels differ from what the file holds.</summary>
    public bool IsChanged => Form(Levels) != _stored;

    public string Path => _folder.FileOf(Id);

    /// <exception cref="ToolException">The folder has no levels file, or the file cannot be read.</exception>
    public static HiddenLevelsFile Read(string content)
    {
        var folder = new DataFolder(content);
        var levels = folder.Read(Id, HiddenJson.Default.HiddenLevelsData)
            ?? throw new ToolException($"{folder.FileOf(Id)}: no such file; name the content folder with --content");
        return new HiddenLevelsFile(folder, levels);
    }

    /// <summary>
    /// Writes the levels where they differ from what was read or last saved, so that a file that was not edited keeps
    /// every byte.
    /// </summary>
    /// <returns>Whether the file was written.</returns>
    public bool Save()
    {
        var form = Form(Levels);
        if (form == _stored)
        {
            return false;
        }

        _folder.Save(Id, Levels, HiddenJson.Default.HiddenLevelsData);
        _stored = form;
        return true;
    }

    private static string Form(HiddenLevelsData levels) =>
        JsonSerializer.Serialize(levels, HiddenJson.Default.HiddenLevelsData);
}
