using System.CommandLine;
using System.Text;
using Plumfeld.Data;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// <c>plumfeld-tools letters</c>: makes the letters' records, their pictures and the level row's previews from the
/// letters' worksheets, so that the dots, the pictures and the previews are always drawn from the same strokes.
/// </summary>
public sealed class LettersCommand : Command
{
    private const string DataId = "letters";

    private readonly ContentOption _content = new();

    private readonly Option<string?> _sheet = new("--sheet")
    {
        Description = "Also draw every letter with its numbered strokes, their directions and dots, into this PNG.",
        HelpName = "FILE.png",
    };

    public LettersCommand() : base("letters", "Make the letters' data and pictures from their worksheets.")
    {
        Add(_content);
        Add(_sheet);
        SetAction((result, _) => Run(result));
    }

    /// <summary>Every picture that the worksheets make, by its path within the content folder.</summary>
    public static List<(string File, string Svg)> Pictures(IReadOnlyList<Glyph> glyphs, IEnumerable<Word> words) =>
        [.. glyphs.SelectMany(LetterPictures.Of), .. Previews.Of(glyphs, words)];

    /// <summary>The letters and words of the worksheets in the content folder.</summary>
    public static (List<Glyph> Glyphs, List<Word> Words) Read(string content, LetterIcons icons)
    {
        var document = Workbook.Read(Path.Combine(content, LetterSheet.Folder), content);
        return (LetterSheet.Read(document, icons), LetterSheet.Words(document, icons));
    }

    private async Task Run(ParseResult result)
    {
        var content = result.GetRequiredValue(_content);
        var icons = LetterIcons.Read(content);
        var (glyphs, words) = Read(content, icons);
        var pictures = Pictures(glyphs, words);

        var data = new DataFolder(content).Replace(DataId, LetterRecords.Of(glyphs), DataJson.Default.AllLettersData);
        var made = pictures.Select(picture => Path.Combine(content, picture.File)).ToHashSet();
        foreach (var folder in Previews.Folders.Prepend(LetterPictures.Folder))
        {
            // The folder holds only what the worksheets make, so a letter taken out takes its pictures along.
            Directory.CreateDirectory(Path.Combine(content, folder));
            foreach (var stale in Directory.EnumerateFiles(Path.Combine(content, folder), "*.svg")
                .Where(file => !made.Contains(file)))
            {
                File.Delete(stale);
            }
        }

        foreach (var (file, svg) in pictures)
        {
            await File.WriteAllTextAsync(Path.Combine(content, file), svg, new UTF8Encoding(false));
        }

        var output = result.InvocationConfiguration.Output;
        await output.WriteLineAsync($"Made {data} and {pictures.Count} pictures");
        if (result.GetValue(_sheet) is { } sheet)
        {
            ContactSheet.Write(sheet, glyphs, pictures.Where(p => !p.File.StartsWith(LetterPictures.Folder + "/",
                StringComparison.Ordinal)).ToList(), icons);
            await output.WriteLineAsync($"Drew {sheet}");
        }
    }
}
