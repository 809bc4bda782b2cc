using System.Text;
using Plumfeld.Data;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Import.Sheets;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// Makes the letters' records, their pictures and the level row's previews from the letters' worksheets, so that the
/// dots, the pictures and the previews are always drawn from the same strokes.
/// </summary>
public static class LetterMaker
{
    public const string DataId = "letters";

    /// <summary>Every picture that the worksheets make, by its path within the content folder.</summary>
    public static List<(string File, string Svg)> Pictures(IReadOnlyList<Glyph> glyphs, IEnumerable<Word> words) =>
        [.. glyphs.SelectMany(LetterPictures.Of), .. Previews.Of(glyphs, words)];

    /// <summary>The letters and words of the worksheets in the content folder, with the author's changes.</summary>
    public static (List<Glyph> Glyphs, List<Word> Words) Read(string content, LetterIcons icons)
    {
        var document = Document(content);
        return (LetterSheet.Read(document, icons), LetterSheet.Words(document, icons));
    }

    public static Workbook Document(string content) => Workbook.Read(Path.Combine(content, LetterSheet.Folder), content);

    /// <summary>Writes the data file and every picture; a file that would not change is left as it is.</summary>
    /// <returns>The data file, the letters it was made from, and the pictures that the worksheets make.</returns>
    public static (string Data, List<Glyph> Glyphs, List<(string File, string Svg)> Pictures) Make(string content)
    {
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
            AtomicFile.Write(Path.Combine(content, file), Encoding.UTF8.GetBytes(svg));
        }

        return (data, glyphs, pictures);
    }
}
